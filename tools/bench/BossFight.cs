namespace Umbrawake.Bench;

/// <summary>A boss fight, measured at its busiest: the frames with the most of its shots, cords and copies alive.</summary>
internal sealed class BossFight
{
    private const int WarmUpFrames = 600;
    private const double BusiestShare = 0.2;

    private readonly List<(int Busy, FrameCost Cost)> _frames = [];
    private int _frameCount;

    public static void Measure(Report report)
    {
        var fight = new BossFight();
        MeteredGame.Play("tools/bench/routes/infant.route", fight.RunFrame);
        if (fight._frames.Count < 1000)
            throw new BenchException("The Infant's fight ended too soon.");

        (int Busy, FrameCost Cost)[] busiest =
            [.. fight._frames.OrderByDescending(frame => frame.Busy).Take((int)(fight._frames.Count * BusiestShare))];
        report.Figure("boss_ms_p99 infant", busiest.Select(frame => frame.Cost.Time).Percentile(99), bound: 4);
        report.Detail($"the busiest {busiest.Length} frames held {busiest[^1].Busy} to {busiest[0].Busy} shots, cords and units");
    }

    private void RunFrame(MeteredGame game)
    {
        FrameCost cost = game.RunFrame();
        if (Scenes.FindComponent<UnitControllerBossInfant>() is not { IsIntroFinished: true } || ++_frameCount < WarmUpFrames)
            return;

        int busy = Scenes.FindComponents<ProjectileBase>().Count + Scenes.FindComponents<BossInfantWideTentacle>().Count
            + UnitsHandler.Instance.ActiveUnits.Count();
        _frames.Add((busy, cost));
    }
}
