/*
 * Lets one key add or remove the player's own marks on the map. OnMarksInput chooses by what the
 * crosshair rests on, which Pan keeps in _mapElementHovering. World holds the lasting marks and
 * _mapElements their visible copies, so both must change together.
 */
namespace UmbrawakeUI;

// The marks that the player places. They are written with the next save.
public sealed partial class MapController
{
    private const string k_markersTextFormat = "UI/CharacterScreen/Map/PlayerMarkers";
    private const int MostMarks = 5;
    private const float MarksInputDelay = 0.2f;

    /// <summary>Mark that the player places.</summary>
    [Authored] private MapCustomMark _customMarkTemplate = null!;
    /// <summary>Count of the player's marks against the most allowed.</summary>
    [Authored] private UiText? _markersText;

    private float _nextMarksInputTime;

    private void OnMarksInput()
    {
        // A press within 0.2 seconds of the last accepted one is dropped, including after one that
        // failed.
        if (Clock.Real.Time < _nextMarksInputTime)
            return;

        _nextMarksInputTime = Clock.Real.Time + MarksInputDelay;
        if (_mapElementHovering is MapCustomMark mark)
        {
            World.RemoveMapCustomMark(mark.MarkInfo);
            _mapElements.Remove(mark);
            mark.Owner.Destroy();
            // Clears the reference to the mark just destroyed, so the next press can't act on it.
            Hover(null);
            UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.CloseWindow);
        }
        else if (_mapElementHovering is not null)
        {
            UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.ButtonFail);
        }
        else if (World.MapCustomMarks.Count < MostMarks)
        {
            // Reverses the scroll to get the world position under the crosshair: a scroll of -200
            // at zoom 2 and scale 4 gives 200 / 2 / 4 = 25.
            PlaceMark(World.AddMapCustomMark(-_scrollPositionActual / Zoom / ScaleActual));
            UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.ButtonSuccess);
        }
        else
        {
            Hud.Message(SystemMessagesSO.EMessageTemplate.MapPlayerMaxLimit);
        }
        UpdateMarksText();
    }

    private void PlaceMark(WorldData.MapCustomMark mark) => Place(_customMarkTemplate, mark.PositionWorldSpace).MarkInfo = mark;

    private void UpdateMarksText() =>
        _markersText?.Write(k_markersTextFormat.ToLocalizedFormat(World.MapCustomMarks.Count, MostMarks));
}
