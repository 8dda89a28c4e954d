/*
 * Plays a route for each boss and reports how slow the game gets when that fight is at its
 * fullest. Measure gives every route a fresh BossFight, whose RunFrame steps the game and, while
 * the boss's IsFighting holds, notes the frame's cost beside a count of the things alive. Once the
 * route has ended, Measure ranks the noted frames by that count and takes the 99th percentile of
 * the time over the top fifth.
 */
namespace Umbrawake.Bench;

/// <summary>
/// Each boss fight, fought by the pilot and measured at its busiest: the frames with the most of its shots, cords, tentacles,
/// heads, shadows, parts and copies alive.
/// </summary>
internal sealed class BossFight(BossFight.Boss boss)
{
    /// <summary>
    /// Used twice: RunFrame passes over the first 599 fighting frames, and Measure then wants at
    /// least 600 noted ones, so a fight must last 1199 frames or more.
    /// </summary>
    private const int WarmUpFrames = 600;
    private const double BusiestShare = 0.2;

    /// <summary>A fight: its line in the report, the route that fights it, and whether a frame belongs to the fight.</summary>
    internal sealed record Boss(string Name, string Route, Func<bool> IsFighting);

    /// <summary>
    /// The conditions are asked after every frame, also before the boss is there: a search that
    /// finds nothing fails the pattern and gives false.
    /// </summary>
    private static readonly Boss[] Bosses =
    [
        new("infant", "tools/bench/routes/infant.route",
            static () => Scenes.FindComponent<UnitControllerBossInfant>() is { IsIntroFinished: true, IsDead: false }),
        new("laios", "tools/bench/routes/laios.route",
            static () => Scenes.FindComponent<LaiosController>() is { Torso: not null, BossHealth.IsDead: false } laios && laios.Exists()),
        new("wanda", "tools/bench/routes/wanda.route",
            static () => Scenes.FindComponent<BossWandaArenaController>() is { } arena
                && ((arena.Wanda1 is { IsDead: false } first && first.Exists())
                    || (arena.Wanda2 is { IsDead: false } second && second.Exists()))),
        new("sculptor", "tools/bench/routes/sculptor.route",
            static () => Scenes.FindComponent<BossSculptorArenaController>() is { Stage: >= 0, IsEnding: false }),
        new("irma", "tools/bench/routes/irma.route",
            static () => Scenes.FindComponent<BossIrmaArenaController>() is
                { Stage: BossIrmaArenaController.EStage.Stage1 or BossIrmaArenaController.EStage.Stage2 }),
        new("chokran", "tools/bench/routes/chokran.route",
            static () => Scenes.FindComponent<UnitControllerBoss2>() is { IsDead: false } chokran && chokran.Exists()),
    ];

    private readonly List<(int Busy, FrameCost Cost)> _frames = [];
    private int _frameCount;

    public static void Measure(Report report)
    {
        foreach (Boss boss in Bosses)
        {
            var fight = new BossFight(boss);
            MeteredGame.Play(boss.Route, fight.RunFrame);
            if (fight._frames.Count < WarmUpFrames)
                throw new BenchException($"The fight of boss_ms_p99 {boss.Name} ended too soon.");

            (int Busy, FrameCost Cost)[] busiest =
                [.. fight._frames.OrderByDescending(frame => frame.Busy).Take((int)(fight._frames.Count * BusiestShare))];
            // Frames were chosen by how much was alive and not by their cost, so a slow but nearly
            // empty frame does not count here.
            report.Figure($"boss_ms_p99 {boss.Name}", busiest.Select(frame => frame.Cost.Time).Percentile(99), bound: 4);
            report.Detail($"{boss.Name}: the busiest {busiest.Length} of {fight._frames.Count} frames held {busiest[^1].Busy} to "
                + $"{busiest[0].Busy} shots, cords, tentacles, heads, shadows and units");
        }
    }

    private void RunFrame(MeteredGame game)
    {
        FrameCost cost = game.RunFrame();
        // The counter stands behind the short circuit, so frames outside the fight use up none of
        // the warm-up.
        if (!boss.IsFighting() || ++_frameCount < WarmUpFrames)
            return;

        // The cost is already taken, so these searches are not part of this frame's figure.
        int busy = Scenes.FindComponents<ProjectileBase>().Count + Scenes.FindComponents<BossInfantWideTentacle>().Count
            + Scenes.FindComponents<BossWandaTentacle>().Count + Scenes.FindComponents<BossWanda2Head>().Count
            + Scenes.FindComponents<BossOC_Shadow>().Count
            + UnitsHandler.Instance.ActiveUnits.Count();
        _frames.Add((busy, cost));
    }
}
