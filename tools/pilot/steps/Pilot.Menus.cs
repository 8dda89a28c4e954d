/*
 * Works menus and story scenes through button presses alone. Choose runs Select and then Submit;
 * Select asks FirstMoveTowards for one press at a time until the wanted entry is selected. ReadOn
 * waits for the hero to regain control and calls SubmitIfAsked between waits, as the fights and
 * Recover do too. An entry not reached or a scene not finished in time ends in a RouteException.
 */
namespace Umbrawake.Piloting;

// Menus, dialogues and popups.
public sealed partial class Pilot
{
    private const float MenuSeconds = 15f;
    private const float StorySeconds = 120f;
    private const float ReadingSeconds = 0.3f;
    private const float LongestHoldSeconds = 4f;

    private static readonly (EButton Button, Vector2 Direction)[] MenuMoves =
    [
        (EButton.MenuDown, -Vector2.UnitY), (EButton.MenuUp, Vector2.UnitY),
        (EButton.MenuRight, Vector2.UnitX), (EButton.MenuLeft, -Vector2.UnitX),
    ];

    /// <summary>
    /// Without a current screen controller the pattern still matches, so navigation alone decides.
    /// </summary>
    private static bool MenusListen => UiEvents.NavigationEnabled && ScreenUIController.Current is not { IsInputDisabled: true };

    [Phrase("select ENTRY", "moves to the menu entry with that name, text or term")]
    private void Select(string name)
    {
        // The way is searched afresh before each press, so a selection that jumps elsewhere is
        // followed from where it landed.
        while (!MenusListen || !Readings.Selected(name))
        {
            if (IsLate(MenuSeconds))
                throw new RouteException(FindEntry(name) is null
                    ? $"there is no menu entry '{name}'"
                    : $"the keys do not lead to '{name}'");

            if (MenusListen && FirstMoveTowards(name) is { } move)
                Press(move);
            else
                Frame();
        }
        Frame();
    }

    [Phrase("choose ENTRY", "selects it and submits, holding if it asks for that")]
    private void Choose(string name)
    {
        Select(name);
        Submit();
    }

    [Phrase("read on", "goes through dialogues, popups and scenes until the hero can move")]
    private void ReadOn()
    {
        _hands.ReleaseAll();
        float end = Seconds + StorySeconds;
        while (!Within(ReadingSeconds, () => Hero.IsInControl))
        {
            if (Seconds > end)
                throw new RouteException($"the hero has not been in control for {StorySeconds} s");
            SubmitIfAsked();
        }
        Frame();
    }

    private static UiSelectable? FindEntry(string name) =>
        Situation.MenuEntries.FirstOrDefault(entry => Situation.IsEntry(entry, name));

    /// <summary>
    /// Breadth-first search over the entries' neighbours, which finds a way with the fewest presses
    /// but returns only its first button. Null means no way, nothing usable selected, or the entry
    /// already selected.
    /// </summary>
    private static EButton? FirstMoveTowards(string name)
    {
        if (UiEvents.Selected is not { IsUsable: true } start)
            return null;

        var seen = new HashSet<UiSelectable> { start };
        var open = new Queue<(UiSelectable Entry, EButton? First)>([(start, null)]);
        while (open.TryDequeue(out (UiSelectable Entry, EButton? First) at))
        {
            // An unusable entry is never the target, though the search still passes through it to
            // its neighbours.
            if (at.Entry.IsUsable && Situation.IsEntry(at.Entry, name))
                return at.First;

            // Left and right would change a slider, not leave it.
            foreach ((EButton button, Vector2 direction) in MenuMoves.Where(move => at.Entry is not UiSlider
                || move.Direction.X == 0f))
            {
                // The first button is passed on unchanged: down, down, right carries MenuDown to
                // the end. The seen set stops menus that wrap round from being searched for ever.
                if (at.Entry.FindNeighbor(direction) is { } next && seen.Add(next))
                    open.Enqueue((next, at.First ?? button));
            }
        }
        return null;
    }

    /// <param name="mayBeRefused">Whether a hold that does not complete, as on wares that the hero cannot pay for, is let pass.</param>
    private void SubmitIfAsked(bool mayBeRefused = false)
    {
        if (Scenes.FindComponent<DialogueView>() is not null || (MenusListen && UiEvents.Selected is { IsUsable: true }))
            Submit(mayBeRefused);
    }

    private void Submit(bool mayBeRefused = false)
    {
        if (UiEvents.Selected is ButtonExpanded { IsUsingHold: true, IsUsable: true } button)
        {
            bool isDone = false;
            button.OnHoldCompleted += Finish;
            Hold(EButton.Submit);
            // An entry that stops running counts as held, since a completed hold can take its menu
            // away.
            bool isHeld = Within(LongestHoldSeconds, () => isDone || !button.IsRunning);
            button.OnHoldCompleted -= Finish;
            if (!isHeld && !mayBeRefused)
                throw new RouteException($"holding submit on {button.Owner.Path} for {LongestHoldSeconds} s did not complete it");

            void Finish() => isDone = true;
        }
        Press(EButton.Submit);
    }
}
