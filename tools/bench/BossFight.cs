namespace Umbrawake.Bench;

/// <summary>The pilot fights a boss whole; the frames from his waking to his fall are measured.</summary>
internal sealed class BossFight
{
    private const int LeastFrames = 600;

    private readonly List<FrameCost> _costs = [];
    private LaiosController? _laios;

    public static void Measure(Report report)
    {
        var fight = new BossFight();
        MeteredGame.Play("tools/bench/routes/laios.route", fight.RunFrame);
        if (fight._costs.Count < LeastFrames)
            throw new BenchException("Laios's fight ended too soon.");

        report.Figure("boss_ms_p99 laios", fight._costs.Select(cost => cost.Time).Percentile(99), bound: 4);
        report.Detail($"{fight._costs.Count} frames of his fight were measured");
    }

    private void RunFrame(MeteredGame game)
    {
        FrameCost cost = game.RunFrame();
        _laios ??= Scenes.FindComponent<LaiosController>();
        if (_laios is { Torso: not null } && _laios.Exists() && !_laios.BossHealth.IsDead)
            _costs.Add(cost);
    }
}
