/*
 * Runs the built content checker once over a temporary copy of the project's content in which
 * every mistake of the table has been made, and demands that each is reported at its line. The
 * test copies the folders, applies the edits, starts the checker as a separate process, and then
 * looks for each mistake among the lines it wrote to standard error. All edits share one copy, so
 * none may undo or hide another. The table quotes the real content word for word, so a change to
 * that content can call for a change here.
 */
using System.Diagnostics;

namespace Umbrawake.Tests;

/// <summary>The content check as a maintainer runs it: the built program, over a copy of the content with mistakes made in it.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// A mistake: in a file, a text replaced by another, and what the report must say about it. It is told on the line of the new
    /// text, or on the line of another text (in another file) where the mistake shows.
    /// </summary>
    private sealed record Mistake(string File, string Old, string New, string Says, string? AtFile = null, string? AtText = null);

    /// <summary>
    /// Old has to occur in File, and its first occurrence is the one replaced. The text that marks
    /// the line, which is AtText or else the first line of New, must occur exactly once in its file
    /// after all edits. AtText is needed where the fault shows elsewhere: the entry that adds
    /// _attackAnimCount puts a second line after the death sound, and the report points at that
    /// second line. AtFile is given together with AtText, since New stands only in File. Several
    /// entries edit the same file, so their texts must not overlap.
    /// </summary>
    private static readonly Mistake[] Mistakes =
    [
        // Keys, fields and components of templates.
        new("enemies/husk/husk.yaml", "health: 40", "helth: 40", "unknown key 'helth'; did you mean 'health'?"),
        new("enemies/mosquito/mosquito.yaml", "_flightTargetAddAltitude: 0.3", "_flightTargetAltitude: 0.3",
            "unknown UnitPawnEnemy7Mosquito field '_flightTargetAltitude'; did you mean '_flightTargetAddAltitude'?"),
        new("enemies/mosquito/mosquito.yaml", "  UnitControllerAirborne:", "  UnitControllerAirbourne:", "UnitControllerAirbourne"),
        new("enemies/husk/husk.animator.yaml", "{ pose: swing.5, hold: 0.06 }", "{ pose: swing.5, hodl: 0.06 }", "unknown key 'hodl'"),

        // Paths, suggested among the things of the kind that is wanted.
        new("enemies/husk/husk.yaml", "animator: ./husk.animator", "animator: ./husk.animatr",
            "no AnimatorGraph 'enemies/husk/husk.animatr'; did you mean 'enemies/husk/husk.animator'?"),
        new("regions/kilns/Kilns_Flue.chunk.yaml", "n: atmosphere/fan", "n: atmosphere/fann",
            "no template or asset 'atmosphere/fann'; did you mean 'atmosphere/fan'?"),

        // Sounds, poses and methods named by clips and fields.
        new("enemies/husk/husk.animator.yaml", "sound: Husk_Chop", "sound: Husk_Chopp", "unknown sound 'Husk_Chopp'; did you mean 'Husk_Chop'?"),
        new("enemies/husk/husk.yaml", "hurt: Husk_Hurt", "hurt: Husk_Hrt", "unknown sound 'Husk_Hrt'"),
        new("enemies/husk/husk.animator.yaml", "pose: swing.7-9", "pose: swang.7-9", "'swang.7'; did you mean 'swing.7'?"),
        new("enemies/dasher/dasher.animator.yaml", "call: OnAnimationCallbackShakeScreen(0), sound: Dasher_Tumble",
            "call: OnAnimationCallbackShakeScren(0), sound: Dasher_Tumble", "did you mean 'OnAnimationCallbackShakeScreen'?"),

        // Parameters of a template that a room places.
        new("regions/kilns/Kilns_Cellar.chunk.yaml", "unit: regions/kilns/gilded-husk, left: false",
            "unit: regions/kilns/gilded-husk, lef: false", "unknown key 'lef'; did you mean 'left'?"),

        // Figures: a part chosen by the figure, a paint, a joint, a pose of a motion.
        new("enemies/husk/husk.figure.yaml", "choices: { held: cleaver }", "choices: { held: clever }",
            "unknown part 'clever'; did you mean 'cleaver'?"),
        new("enemies/husk/husk.figure.yaml", "- capsule 0,1 0,7 r=4.2,5 flesh tone=-0.2", "- capsule 0,1 0,7 r=4.2,5 flash tone=-0.2",
            "unknown paint 'flash'"),
        new("enemies/husk/husk.figure.yaml", "bone tone=-0.5 bevel=2 on=jaw", "bone tone=-0.5 bevel=2 on=jew", "unknown joint 'jew'"),
        new("enemies/husk/husk.figure.yaml", "  walk: lurching frames=10", "  walk: lurchin frames=10",
            "unknown pose 'lurchin'; did you mean 'lurching'?"),

        // Pictures: a paint, an option of a shape.
        new("atmosphere/falls.art.yaml", "ball 0,0 ember.3 n=5 seed=2", "ball 0,0 embr.3 n=5 seed=2", "unknown paint 'embr.3'"),
        new("enemies/mosquito/remains.art.yaml", "- capsule -4,0 13,0 r=1.6,0.4 bone bevel=1",
            "- capsule -4,0 13,0 r=1.6,0.4 bone bevl=1", "bevl"),

        // Sounds: a preset, a key of a recipe.
        new("enemies/husk/husk.sound.yaml", "Husk_Notice: { base: growl,", "Husk_Notice: { base: growel,",
            "unknown preset 'growel'; did you mean 'growl'?"),
        new("enemies/husk/husk.sound.yaml", "Husk_Hurt: { base: grunt, pitch: 0.75,", "Husk_Hurt: { base: grunt, pich: 0.75,",
            "unknown key 'pich'; did you mean 'pitch'?"),

        // A letter of a room's grid that its legend does not have.
        new("regions/kilns/Kilns_Cellar.chunk.yaml", "  %%%%%##i:::::R|:o:M:b:o|:u:U:@::", "  %%%%%##i:::::R|:o:M:b:o|:u:U:@:Q",
            "the legend has no 'Q'"),

        // Terms and flags named by content.
        new("regions/kilns/Kilns_Cellar.chunk.yaml", "term: Hints/WallJump }", "term: Hints/WallJmp }", "unknown term 'Hints/WallJmp'"),
        new("regions/ramparts/Ramparts_Bridge.chunk.yaml", "title: Places/Bridge }", "title: Places/Brige }", "unknown term 'Places/Brige'"),
        new("story/cast/karina/talk.yaml", "SetFlag: karinaMet", "SetFlag: karinaMett", "unknown flag of session/flags.yaml 'karinaMett'"),

        // The rules that held only in prose.
        new("enemies/husk/husk.animator.yaml", "{ pose: swing.3, hold: 0.3, call: SpawnAnticipationFX(Blue) }",
            "{ pose: swing.3, hold: 0.5, call: SpawnAnticipationFX(Blue) }", "comes 0.50 s after its glint; the rule: 0.30 to 0.45 s"),
        new("enemies/husk/husk.yaml", "death: Husk_Death", "death: Husk_Death\ncomponents: { UnitAnimatorController: { _attackAnimCount: 3 } }",
            "_attackAnimCount is 3, but the animator has 1 attack clip(s)", AtText: "_attackAnimCount: 3"),
        new("enemies/shielder/shielder.animator.yaml", "call: OnAnimationCallbackShakeScreen(0), sound: Shielder_Plant",
            "call: OnAnimationCallbackShakeScreen(4), sound: Shielder_Plant", "index 4 is not in the unit's _cameraShakes, which has 1 entry"),
        new("enemies/chokran/chokran.animator.yaml", "call: [OnAnimationCallbackDoSlowmo(0),", "call: [OnAnimationCallbackDoSlowmo(2),",
            "index 2 is not in the unit's _slowMoProperties"),
        new("enemies/chokran/chokran.terms.yaml", "UI/BossHealthbars/Chokran:", "UI/BossHealthbars/Chokram:",
            "the game shows this as the term 'UI/BossHealthbars/Chokran'", "enemies/chokran/chokran.yaml",
            "_behaviourTemplate: ./chokran.behaviour"),
        new("enemies/wanda/wanda.terms.yaml", "UI/BossHealthbars/Wanda:", "UI/BossHealthbars/Wnada:",
            "the game shows this as the term 'UI/BossHealthbars/Wanda'", "enemies/wanda/wanda1.yaml",
            "_behaviourTemplate: ./wanda1.behaviour"),
        new("enemies/wanda/arena.yaml", "_onWandaDeadSetFlag: wandaDefeated", "_onWandaDeadSetFlag: wandaFallen",
            "unknown flag of session/flags.yaml 'wandaFallen'"),
        new("ui/shop/shop.terms.yaml", "  Karina: { en: Karina, es: Karina }", "  Karine: { en: Karina, es: Karina }",
            "the term 'ShopNames/Karina'", "story/cast/karina/shop.yaml", "VendorName: Karina"),
        new("regions/ramparts/Ramparts_Barracks.chunk.yaml", "id: savePoint_barracks,", "id: savePoint_barrack,",
            "the table of mirrors needs { GUID: savePoint_barrack,"),
        new("world/mirrors/table.yaml", "SavePointGUIDs: [savePoint_gatehouse, savePoint_barracks, savePoint_vigil]",
            "SavePointGUIDs: [savePoint_gatehouse, savePoint_barracks]", "no travel group of world/mirrors/table.yaml lists savePoint_vigil",
            "regions/ramparts/Ramparts_Bridge.chunk.yaml", "id: savePoint_vigil"),
        new("regions/kilns/Kilns_Pits.chunk.yaml", "at: [-492, -225]", "at: [-680, -225]", "outside the block of Kilns"),
        new("regions/hub/Hub_Stair.chunk.yaml", "  |:@::B::S:|:::::|:S:i:::", "  #:@::B::S:|:::::|:S:i:::",
            "the crossing between Kilns, hub is walled in Hub_Stair at column -384, row -203"),
        new("story/cast/yadwiga/talk.yaml", "      - SetFlag: yadwigaMet", "      - SetFlag: yadwigaPromised",
            "the flag 'yadwigaMet' is read here, and nothing in content sets it", AtText: "Check Bool Flag: yadwigaMet]"),
        // A lever's flag is what opens the sluice gate in the room above.
        new("regions/cisterns/Cisterns_Sluice.chunk.yaml", "targets: [$ShortCut], flag: cisternsSluiceTurned }", "targets: [$ShortCut] }",
            "the flag 'cisternsSluiceTurned' is read here, and nothing in content sets it", "regions/cisterns/open-nursery.yaml",
            "Check Bool Flag: cisternsSluiceTurned,"),

        // The last fight: both names over its bars, and the ending among the cutscenes, whose free places are written as "".
        new("enemies/sculptor/sculptor.terms.yaml", "UI/BossHealthbars/SculptorHimself:", "UI/BossHealthbars/SculptorHimselv:",
            "the game shows this as the term 'UI/BossHealthbars/SculptorHimself'", "enemies/sculptor/sculptor.yaml",
            "_behaviourTemplate: ./sculptor.behaviour"),
        new("enemies/sculptor/sculptor.terms.yaml", "UI/BossHealthbars/SculptorFirstOne:", "UI/BossHealthbars/SculptorFirstOn:",
            "the game shows this as the term 'UI/BossHealthbars/SculptorFirstOne'", "enemies/sculptor/arena.yaml",
            "    _npcEncounterSpawner: $Bench"),
        new("session/RootScene.scene.yaml", "_cutsceneSceneNames: [Opening, \"\", \"\", Ending]",
            "_cutsceneSceneNames: [Opening, \"\", \"\", Endng]", "the cutscene 'Endng' is no scene"),

        // Laios: his name over the bar, his music's intro within the spawn delay, and stones enough, all of them regrowing.
        new("enemies/laios/laios.terms.yaml", "UI/BossHealthbars/Laios:", "UI/BossHealthbars/Laio:",
            "the game shows this as the term 'UI/BossHealthbars/Laios'", "enemies/laios/arena.yaml", "_torso1Template: ./torso"),
        new("enemies/laios/arena.yaml", "_spawnDelay: 4.6", "_spawnDelay: 3", "shorter than the music's intro of 3.7 s",
            AtText: "_playerTriggerArena: $Wake"),
        new("enemies/laios/arena.yaml", "_stalactitesLeft: [$Stone0, $Stone1, $Stone2, $Stone3, $Stone4]", "_stalactitesLeft: [$Stone0]",
            "each palm's side needs at least two stalactites", AtText: "_cameraShakeSingle:"),
        new("enemies/laios/arena.yaml", "Stone9: { base: world/hazards/stalactite, at: [5.4, 4.8], regrows: true",
            "Stone9: { base: world/hazards/stalactite, at: [5.4, 4.8], regrows: false", "the stalactite Stone9 must regrow",
            AtText: "_cameraShakeSingle:"),

        // Red Irma: both of her names over the bar, and the full moon's orbs in pairs.
        new("enemies/irma/irma.terms.yaml", "UI/BossHealthbars/RedIrma1:", "UI/BossHealthbars/RedIrma:",
            "the game shows this as the term 'UI/BossHealthbars/RedIrma1'", "enemies/irma/irma.yaml", "_npcName: RedIrma"),
        new("enemies/irma/irma.terms.yaml", "UI/BossHealthbars/RedIrma2:", "UI/BossHealthbars/RedIrma3:",
            "the game shows this as the term 'UI/BossHealthbars/RedIrma2'", "enemies/irma/moon2.yaml", "_behaviourTemplate: ./moon2.behaviour"),
        new("enemies/irma/moon2.yaml", "_orbits: [$Orbit0, $Orbit1, $Orbit2, $Orbit3]", "_orbits: [$Orbit0, $Orbit1, $Orbit2]", "its orbs leave in pairs, so it needs an even number",
            AtText: "_flightMaxSpeed: 1.6"),
    ];

    /// <summary>
    /// The order of the steps matters. Lines are looked up only after the last edit, because an
    /// edit can add a line and push down those below it.
    /// </summary>
    [Fact]
    public void One_run_of_the_check_reports_every_mistake_at_its_line()
    {
        // The mistakes go into a temporary folder that is removed at the end, so the real content
        // is never touched.
        using var folder = new TempFolder();
        CopyProjectInto(folder.Root);
        // Each edit works on what the earlier ones left, so a later entry looks for its old text
        // in a file that may already have changed.
        foreach (Mistake mistake in Mistakes)
            Make(folder.Content, mistake);

        string[] report = RunCheck(folder.Root);

        // Misses are collected instead of asserted one by one, so that a single run names them
        // all.
        var missed = new List<string>();
        foreach (Mistake mistake in Mistakes)
        {
            string at = $"content/{mistake.AtFile ?? mistake.File}:{LineOf(folder.Content, mistake)}:";
            // Place and message must stand in the same report line, so the right words at the
            // wrong line count as a miss. Further reports do not fail the test, since one mistake
            // may well cause several.
            if (!report.Any(line => line.StartsWith(at, StringComparison.Ordinal) && line.Contains(mistake.Says, StringComparison.Ordinal)))
                missed.Add($"{at} {mistake.Says}");
        }
        // The whole report is part of the message, because a miss is often a fault told in other
        // words or on another line.
        Assert.True(missed.Count == 0,
            $"A maintainer would not have been told of {missed.Count} of {Mistakes.Length} mistakes:\n{string.Join('\n', missed)}\n"
            + $"The check said:\n{string.Join('\n', report)}");
    }

    /// <summary>The content, what the build baked of it, and the docs that content rules refer to.</summary>
    private static void CopyProjectInto(string root)
    {
        // The three folders lie side by side under the root as they do in the project, because the
        // checker is told only the root and has to find them from there.
        CopyFolder(ContentFiles.ContentFolder, Path.Combine(root, "content"));
        CopyFolder(ContentFiles.BakedFolder, Path.Combine(root, "baked"));
        CopyFolder(Path.Combine(ContentFiles.ProjectFolder, "docs"), Path.Combine(root, "docs"));
    }

    /// <summary>
    /// Copies a whole tree into a folder that need not exist yet. Only files are walked, so an
    /// empty folder is not carried over.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path below the source is kept: enemies/husk/husk.yaml lands at the same place
            // under the target.
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // Does nothing if the folder is there already, so it can run for each file. The copy
            // below would fail without the folder.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Throws if the file exists, so the target has to be a fresh folder.
            File.Copy(file, copy);
        }
    }

    /// <summary>
    /// Replaces the first occurrence of the old text and leaves any later one as it is.
    /// </summary>
    private static void Make(string content, Mistake mistake)
    {
        string file = Path.Combine(content, mistake.File);
        string text = File.ReadAllText(file);
        int place = text.IndexOf(mistake.Old, StringComparison.Ordinal);
        // Fails before the checker is started when the content has moved on from the table, so an
        // outdated entry is not mistaken for a fault that the checker missed.
        Assert.True(place >= 0, $"{mistake.File} no longer holds '{mistake.Old}', where a mistake was to be made");
        // Joins what stands before the old text, the new text, and what follows the old one. With
        // "health: 40" found at 6, the first 6 characters are kept and the rest goes on from 16,
        // as the old text is 10 long.
        File.WriteAllText(file, string.Concat(text.AsSpan(0, place), mistake.New, text.AsSpan(place + mistake.Old.Length)));
    }

    /// <summary>The line on which the mistake shows, once all are made.</summary>
    private static int LineOf(string content, Mistake mistake)
    {
        // Reads the edited copy, not the original, since that is what the checker saw.
        string text = File.ReadAllText(Path.Combine(content, mistake.AtFile ?? mistake.File));
        // A new text of several lines is sought by its first, so the line found is the one where
        // it begins.
        string wanted = mistake.AtText ?? mistake.New.Split('\n')[0];
        int place = text.IndexOf(wanted, StringComparison.Ordinal);
        // The second search starts one character further on and must find nothing. If the text
        // stood in two places, the expected line would be a guess, and the entry needs a longer or
        // different text.
        Assert.True(place >= 0 && text.IndexOf(wanted, place + 1, StringComparison.Ordinal) < 0, $"'{wanted}' is not in one place");
        return text.AsSpan(0, place).Count('\n') + 1;
    }

    /// <summary>The lines of faults that the built checker prints for the copy.</summary>
    private static string[] RunCheck(string root)
    {
        // Both streams are redirected because they mean different things: faults come on standard
        // error, and the rest is shown only if the run itself goes wrong. The dotnet command has
        // to be on the path.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The checker's build lies beside that of the tests, in a folder with the same last name,
        // so a test run from a folder called debug starts the debug checker. It must have been
        // built before. Adding to ArgumentList keeps a path with blanks in one piece.
        start.ArgumentList.Add(Path.Combine(
            AppContext.BaseDirectory, "..", "..", "Umbrawake.CheckContent", new DirectoryInfo(AppContext.BaseDirectory).Name,
            "Umbrawake.CheckContent.dll"));
        // Directs the checker to the copy with the mistakes.
        start.ArgumentList.Add("--in");
        start.ArgumentList.Add(root);
        using Process check = Process.Start(start)!;
        // This stream is drained in the background while the other is read to its end. Reading
        // them one after the other could hang: the checker would stop on a full pipe that nobody
        // empties, and never close the one being read.
        Task<string> output = check.StandardOutput.ReadToEndAsync();
        string faults = check.StandardError.ReadToEnd();
        // The exit code can be asked for only after the process has ended, so the wait comes
        // first.
        Assert.True(check.WaitForExit(TimeSpan.FromMinutes(3)), "The check did not finish in three minutes");
        // Trimming takes off the carriage return of Windows line ends, and lines that are then
        // empty are dropped, so the count below is a count of real lines.
        string[] lines = faults.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Exit code 0 has to go with no faults and any other code with at least one. A checker
        // that dies silently, with code 1 and no lines, fails here instead of looking like a
        // checker that overlooked everything.
        Assert.True((check.ExitCode == 0) == (lines.Length == 0), $"The check ended with {check.ExitCode} after: {output.Result}{faults}");
        return lines;
    }
}
