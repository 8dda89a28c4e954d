/*
 * Checks a unit's authored settings against its animator's clips and reports mismatches through
 * the content reader. Check outlines the clips once, compares the attack count with the whole
 * list, then goes through each clip for list indices and glint timing. Calls are recognised by
 * their text, whose method names come from nameof and so follow a rename.
 */
using System.Globalization;

namespace Umbrawake.Units;

// The rules of the clips that only the game knows the meaning of: the glint's rhythm, and the lists that calls index.
public partial class UnitAnimatorController : IChecksContent
{
    private const string GlintCall = nameof(UnitEffectsSpawner.SpawnAnticipationFX);
    private const string AttackClipPrefix = "attack-";

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        // Without an animator that has a graph there are no clips to compare with.
        if (Get<Animator>() is not { Graph: not null } animator)
            return;

        List<ClipOutline> clips = [];
        reader.Try(() => clips.AddRange(animator.OutlineClips()));
        CheckAttackCount(clips, node, reader);
        foreach (ClipOutline clip in clips)
        {
            CheckIndices(clip, reader);
            CheckGlints(clip, reader);
        }
    }

    /// <summary>A random attack picks among this many; more than the clips would play the last one for the rest.</summary>
    private void CheckAttackCount(List<ClipOutline> clips, ContentNode node, ContentReader reader)
    {
        // Only names with a whole number after the prefix count: attack-0 and attack-1 make two,
        // while attack-heavy adds none.
        int attacks = clips.Count(clip => clip.Name.StartsWith(AttackClipPrefix, StringComparison.Ordinal)
            && int.TryParse(clip.Name.AsSpan(AttackClipPrefix.Length), CultureInfo.InvariantCulture, out _));
        // A count of 1 passes even when no clip is numbered.
        if (_attackAnimCount > Math.Max(attacks, 1))
        {
            reader.Report(node[nameof(_attackAnimCount)] ?? node,
                $"{nameof(_attackAnimCount)} is {_attackAnimCount}, but the animator has {attacks} attack clip(s); "
                + $"the rule: no more than the clips {AttackClipPrefix}0, {AttackClipPrefix}1, ...");
        }
    }

    private void CheckIndices(ClipOutline clip, ContentReader reader)
    {
        foreach (ContentNode call in clip.Frames.SelectMany(frame => frame.Calls))
        {
            // Argument gives null for calls of other methods, which skips them. A negative index,
            // one past the end and an empty entry all come back as null from the list, so all
            // three are reported.
            if (Argument(call, nameof(OnAnimationCallbackShakeScreen)) is int shake && _cameraShakes.ElementAtOrDefault(shake) is null)
                reader.Report(call, OutOfList(shake, nameof(_cameraShakes), _cameraShakes.Count));
            if (Argument(call, nameof(OnAnimationCallbackDoSlowmo)) is int slowMotion
                && _slowMoProperties.ElementAtOrDefault(slowMotion) is null)
            {
                reader.Report(call, OutOfList(slowMotion, nameof(_slowMoProperties), _slowMoProperties.Count));
            }
        }
    }

    private static string OutOfList(int index, string list, int count) =>
        $"index {index} is not in the unit's {list}, which has {count} entr{(count == 1 ? "y" : "ies")}; "
        + $"the rule: a clip's call names an entry of {list}";

    /// <summary>Each glint is timed to the next frame that switches a hitbox on; one whose blow comes later (a charge, a shot) is not.</summary>
    private static void CheckGlints(ClipOutline clip, ContentReader reader)
    {
        Vector2 range = AssetDatabaseSO.Instance.GenericSettings.GlintToBlow;
        for (int i = 0; i < clip.Frames.Count; i++)
        {
            // Only the first glint of a frame is measured, since others in that frame would share
            // its start time.
            if (clip.Frames[i].Calls.FirstOrDefault(IsGlint) is not { } glint)
                continue;

            // The search starts at the glint's own frame, so a hitbox switched on there gives 0
            // seconds. A clip with no later blow is passed over.
            FrameOutline? blow = clip.Frames.Skip(i).FirstOrDefault(frame => frame.SwitchedOn.Any(on => Hurts(on.Target)));
            if (blow is null)
                continue;

            float seconds = blow.Start - clip.Frames[i].Start;
            // The small margin keeps float rounding from failing a blow that sits exactly on a
            // limit.
            if (seconds < range.X - 1e-4f || seconds > range.Y + 1e-4f)
            {
                reader.Report(glint, string.Create(CultureInfo.InvariantCulture,
                    $"the blow of '{clip.Name}' comes {seconds:0.00} s after its glint; the rule: {range.X:0.00} to {range.Y:0.00} s "
                    + $"from a glint to the first frame whose hitbox is on ({nameof(GenericSettingsSO.GlintToBlow)} in combat/settings)"));
            }
        }
    }

    /// <summary>
    /// The bracket keeps a longer method name with the same beginning from matching.
    /// </summary>
    private static bool IsGlint(ContentNode call) => call.Text.StartsWith(GlintCall + "(", StringComparison.Ordinal);

    private static bool Hurts(SceneObject target) => target.Get<DamagingTrigger>() is not null
        || target.GetAllInChildren<DamagingTrigger>(includeInactive: true).Count > 0;

    /// <summary>The number that a call of the method on this component passes, such as 2 in <c>OnAnimationCallbackShakeScreen(2)</c>.</summary>
    private static int? Argument(ContentNode call, string method)
    {
        string text = call.Text;
        // The slice drops the name and both brackets: for OnAnimationCallbackShakeScreen(2), 33
        // characters with a name of 30, it starts at 31 and is 33 - 30 - 2 = 1 long, giving "2".
        // Empty brackets or a non-integer argument give null.
        return text.StartsWith(method + "(", StringComparison.Ordinal) && text.EndsWith(')')
            && int.TryParse(text.AsSpan(method.Length + 1, text.Length - method.Length - 2), CultureInfo.InvariantCulture, out int index)
            ? index
            : null;
    }
}
