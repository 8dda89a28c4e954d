namespace Umbrawake.World;

/// <summary>The words that flash above a door or a lever that refuses.</summary>
public static class FailTextPulse
{
    private const float RadiansPerSecond = 20f;
    private const float HalfTurnSeconds = MathF.PI / RadiansPerSecond;

    /// <summary>Half a turn to fade in, two turns of throbbing, half a turn to fade out.</summary>
    private const int HalfTurns = 6;

    /// <summary>Shows the text from the beginning, in place of a pulse that is running.</summary>
    public static void Restart(Component owner, WorldText? text, ref Routine? pulse)
    {
        owner.StopRoutine(ref pulse);
        if (text.Exists())
            pulse = owner.StartRoutine(CShowTextFail(text));
    }

    private static IEnumerator<Wait> CShowTextFail(WorldText text)
    {
        text.Owner.SetActive(true);
        foreach (float progress in Clock.Game.Over(HalfTurns * HalfTurnSeconds))
        {
            float halfTurns = progress * HalfTurns;
            float wave = -MathF.Cos(halfTurns * MathF.PI);
            bool isThrobbing = halfTurns is > 1 and < HalfTurns - 1;
            text.Color = Color.White.WithAlpha(isThrobbing ? 0.75f + 0.25f * wave : 0.5f + 0.5f * wave);
            yield return Wait.Frame;
        }

        text.Owner.SetActive(false);
    }
}
