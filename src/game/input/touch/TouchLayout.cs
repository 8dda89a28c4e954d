/*
 * Keeps a table of touch control placements by object name, starting as a copy of the defaults.
 * Load resets the table, reads the stored text over it entry by entry, and then moves a right
 * stick still lying at a former default spot. Save writes the whole table back as one text, so
 * Write and Read must agree on the order of fields. Edits change only the table until Save is
 * called, which is why loading again undoes them.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Umbrawake.Input;

/// <summary>Where each touch control lies, how large and how opaque it is, and how that is kept in the preferences.</summary>
public sealed class TouchLayout
{
    /// <summary>
    /// Load and Save share this key. Under another key the layouts already stored would not be
    /// found.
    /// </summary>
    public const string PrefKey = "Umbrawake.Controls.Layout.v10";

    private const string StickId = "RStick";
    private const float FarthestOffset = 1500f;
    private const float UsualAlpha = 0.55f;
    /// <summary>
    /// Both axes must differ by less than this: a stick at (-321.5, -120) still counts as lying at
    /// (-320, -120), one at (-322, -120) does not.
    /// </summary>
    private const float LegacyTolerance = 2f;

    /// <summary>
    /// Has to equal the reference size that CreateCanvas sets, since the limits in OnTheCanvas are
    /// reckoned from it.
    /// </summary>
    private static readonly Vector2 Canvas = new(1920f, 1080f);

    private static readonly Vector2[] kLegacyStickSpots = [new(-320f, -120f), new(-330f, -150f)];

    // The first three are containers: they are saved, but place nothing.
    private static readonly OrderedDictionary<string, Item> Defaults = new()
    {
        ["LeftCluster"] = At(EAnchor.BottomLeft, 1f, 1f),
        ["RightCluster"] = At(EAnchor.BottomRight, 1f, 1f),
        ["EditBar"] = At(EAnchor.Top, 1f, 1f),
        ["DpadUp"] = At(EAnchor.BottomLeft, 300f, 430f),
        ["DpadDown"] = At(EAnchor.BottomLeft, 300f, 100f),
        ["DpadLeft"] = At(EAnchor.BottomLeft, 125f, 265f),
        ["DpadRight"] = At(EAnchor.BottomLeft, 475f, 265f),
        ["BtnJump"] = At(EAnchor.BottomRight, -353f, 136f),
        ["BtnDash"] = At(EAnchor.BottomRight, -184f, 281f),
        ["BtnAttack1"] = At(EAnchor.BottomRight, -521f, 305f),
        ["BtnAttack2"] = At(EAnchor.BottomRight, -353f, 440f),
        ["BtnAction"] = At(EAnchor.BottomLeft, 470f, 560f),
        ["BtnHeal"] = At(EAnchor.TopLeft, 115f, -390f),
        ["BtnSpell1"] = At(EAnchor.TopLeft, 115f, -230f),
        ["BtnParry"] = At(EAnchor.TopRight, -120f, -395f),
        ["BtnSpell2"] = At(EAnchor.TopRight, -120f, -235f),
        // At the top, clear of the boss's bar and name at the foot of the screen.
        ["BtnInventory"] = At(EAnchor.Top, -90f, -75f),
        ["BtnMap"] = At(EAnchor.Top, 90f, -75f),
        ["EyeToggle"] = At(EAnchor.TopRight, -70f, -70f) with { Alpha = 0.35f },
        [StickId] = At(EAnchor.TopRight, -420f, -400f),
    };

    /// <summary>
    /// A copy, so that edits never reach Defaults, which Reset and the stick's migration still
    /// need.
    /// </summary>
    private OrderedDictionary<string, Item> _items = new(Defaults);

    public int Count => _items.Count;

    /// <summary>The entry of the control with this object name.</summary>
    [IndexerName("Entry")]
    public Item this[string id]
    {
        get => _items[id];
        // Edits and stored entries both come through here, so a scale of 3 is kept as 2 and an
        // opacity of 0 as 0.15, which leaves the control visible. An unknown name is added on
        // writing but throws on reading.
        set => _items[id] = value with { Scale = Math.Clamp(value.Scale, 0.5f, 2f), Alpha = Math.Clamp(value.Alpha, 0.15f, 1f) };
    }

    public void Reset() => _items = new(Defaults);

    /// <summary>Reads the stored layout. An entry that is missing or damaged keeps its default.</summary>
    public void Load()
    {
        // Must come first: Read only overwrites, so an entry it refuses keeps what Reset put
        // there.
        Reset();
        foreach (string entry in Preferences.GetText(PrefKey).Split(';'))
            Read(entry);
        // Waits until all entries are read, because it judges the stick's final position.
        MigrateLegacyStick();
    }

    public void Save()
    {
        Preferences.SetText(PrefKey, string.Join(';', _items.Select(entry => Write(entry.Key, entry.Value))));
        Preferences.Save();
    }

    private static Item At(EAnchor anchor, float x, float y) => new(anchor.Point(), new Vector2(x, y), 1f, UsualAlpha);

    /// <summary>
    /// BtnJump at (-353, 136) with scale 1, opacity 0.55 and anchor (1, 0) becomes
    /// "BtnJump|-353.0000|136.0000|1.000|0.550|1.0000,0.0000". The invariant culture keeps decimal
    /// commas out, which would clash with the comma inside the anchor.
    /// </summary>
    private static string Write(string id, Item item) => string.Format(
        CultureInfo.InvariantCulture, "{0}|{1:F4}|{2:F4}|{3:F3}|{4:F3}|{5:F4},{6:F4}",
        id, item.Position.X, item.Position.Y, item.Scale, item.Alpha, item.Anchor.X, item.Anchor.Y);

    /// <summary>
    /// NaN marks text that is no number, so that Read can test all fields in one go.
    /// </summary>
    private static float Parse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : float.NaN;

    private void Read(string entry)
    {
        string[] fields = entry.Split('|');
        if (fields.Length < 6 || fields[5].Split(',') is not [string anchorX, string anchorY, ..])
            return;

        // The order is x, y, scale, opacity, anchor x, anchor y; the indexes below rely on it.
        float[] numbers = [.. fields[1..5].Append(anchorX).Append(anchorY).Select(Parse)];
        if (numbers.Any(float.IsNaN))
            return;
        // Comes after the NaN test, as NaN is not finite either and would be logged here. A number
        // too large for a float parses as infinity and ends here.
        if (!numbers.All(float.IsFinite))
        {
            Log.Warning($"[TouchControls] {fields[0]} is stored with an endless number: it keeps its default");
            return;
        }

        Vector2 anchor = Vector2.Clamp(new Vector2(numbers[4], numbers[5]), Vector2.Zero, Vector2.One);
        Vector2 stored = new(numbers[0], numbers[1]);
        // With anchor (1, 0), x may run from -1920 to 0 and y from 0 to 1080, so a stored (200,
        // 136) comes back as (0, 136).
        Vector2 position = OnTheCanvas(anchor, Vector2.Clamp(stored, new Vector2(-FarthestOffset), new Vector2(FarthestOffset)));
        if (position != stored)
            Log.Warning($"[TouchControls] {fields[0]} is stored at {stored}, off the screen: it is brought back to {position}");
        this[fields[0]] = new Item(anchor, position, Scale: numbers[2], Alpha: numbers[3]);
    }

    // A control whose centre is off the screen could never be touched again, nor dragged back.
    private static Vector2 OnTheCanvas(Vector2 anchor, Vector2 position) =>
        Vector2.Clamp(position, -anchor * Canvas, (Vector2.One - anchor) * Canvas);

    private void MigrateLegacyStick()
    {
        Item stick = this[StickId];
        if (!kLegacyStickSpots.Any(spot => Vector2.Abs(stick.Position - spot) is { X: < LegacyTolerance, Y: < LegacyTolerance }))
            return;

        // Only the position changes; the player's scale, opacity and anchor stay. The new spot
        // matches no legacy one, so after the save the next Load leaves it alone.
        this[StickId] = stick with { Position = Defaults[StickId].Position };
        Save();
        Log.Info("[TouchControls] right stick moved to the new default spot.");
    }

    /// <param name="Position">From the anchor to the control's centre, in units of a 1920 x 1080 canvas.</param>
    public readonly record struct Item(Vector2 Anchor, Vector2 Position, float Scale, float Alpha);
}
