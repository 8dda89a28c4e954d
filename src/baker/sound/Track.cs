/*
 * Reads one track of a piece and plays it into stereo buffers that it shares with the other
 * tracks. The constructor reads the instrument before the notes, because ReadNotes needs its root,
 * and turns the pattern into Notes timed in beats. Play then groups notes of equal interval and
 * length, renders the instrument once for each group and adds those samples at each start.
 * Semitones also serves RecipeBook, for a recipe's root.
 */
using System.Text.RegularExpressions;

namespace Umbrawake.Baker;

/// <summary>One instrument's part in a piece: its pattern, repeated through its bars.</summary>
internal sealed partial class Track
{
    private const float Accent = 1.4f;
    private const float Soft = 0.55f;
    private const float Unevenness = 0.12f;
    private const int SemitonesInOctave = 12;
    /// <summary>
    /// A letter's index is its distance from C in semitones, with spaces for the notes between: E
    /// is 4, F is 5.
    /// </summary>
    private const string NoteNames = "C D EF G A B";

    /// <summary>An instrument that names no root is taken to sound this note.</summary>
    private const string UsualRoot = "D4";

    private readonly Recipe _instrument;
    private readonly Metre _metre;
    private readonly float _gain;
    private readonly float _pan;
    private readonly List<Note> _notes = [];

    public Track(ContentNode node, RecipeBook book, Metre metre)
    {
        node.AllowOnly(["instrument", "notes", "step", "from", "to", "gain", "pan", "transpose"]);
        // With Loop at 0, steady layers are held for the length of the note instead of being
        // rendered as loops.
        _instrument = book.Read(node.Require("instrument")) with { Loop = 0f };
        _metre = metre;
        _gain = Signal.FromDecibels(node.Number("gain", 0f, -60f, 20f));
        _pan = node.Number("pan", 0f, -1f, 1f);
        ReadNotes(node, node.Require("notes"));
    }

    public bool HasNotes => _notes.Count > 0;

    /// <summary>How long its last note may ring on.</summary>
    public float TailSeconds => _instrument.Length;

    /// <summary>The number of a note such as "F#3", counted from C0.</summary>
    public static int Semitones(string note, ContentNode source)
    {
        Match match = NotePattern().Match(note);
        if (!match.Success)
            throw source.Error($"'{note}' is not a note such as D3, F#4 or Bb2");

        int accidental = match.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // F#3 gives 5 + 1 + 12 * 3 = 42.
        return NoteNames.IndexOf(note[0]) + accidental + SemitonesInOctave * (note[^1] - '0');
    }

    public void Play(float[] left, float[] right, Random random)
    {
        // A piece has hundreds of notes but few different ones.
        foreach (var alike in _notes.GroupBy(note => (note.Interval, note.Beats)))
        {
            float ratio = Signal.FromSemitones(alike.Key.Interval);
            float held = (float)_metre.Seconds(alike.Key.Beats);
            float[] samples = _instrument.Map(layer => layer.Pitched(ratio)).Render(held, random);
            samples = samples[..(1 + Array.FindLastIndex(samples, sample => sample != 0f))];
            foreach (Note note in alike)
            {
                float gain = _gain * note.Level * (1f - Unevenness * random.NextSingle());
                int start = Signal.Samples(_metre.Seconds(note.Start));
                // The squares of the two pan factors add up to 2, so the power stays the same
                // across the field: the centre gives 1 and 1, full right 0 and 1.41.
                Signal.Add(left, samples, start, gain * MathF.Sqrt(1f - _pan));
                Signal.Add(right, samples, start, gain * MathF.Sqrt(1f + _pan));
            }
        }
    }

    [GeneratedRegex("^[A-G]([#b]?)[0-8]$")]
    private static partial Regex NotePattern();

    private void ReadNotes(ContentNode node, ContentNode pattern)
    {
        string[] words = pattern.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        double step = node.Number("step", 1f, 0.05f, 1024f);
        // Bars count from 1 and "to" is included: from 2 to 3, at 4 beats a bar, runs from beat 4
        // to beat 12.
        double first = (node.Number("from", 1f, 1f, _metre.Bars + 1f) - 1f) * _metre.BeatsInBar;
        double end = node.Number("to", _metre.Bars, 0f, _metre.Bars) * _metre.BeatsInBar;
        int transpose = (int)node.Number("transpose", 0f, -48f, 48f);
        int root = _instrument.Root ?? Semitones(UsualRoot, node);

        // A step such as a third of a beat is written short, and must not gain a note from that.
        int steps = words.Length == 0 ? 0 : (int)Math.Ceiling((end - first) / step - 0.25);
        for (int i = 0; i < steps; i++)
        {
            string word = words[i % words.Length];
            if (word is "." or "-")
                continue;

            int held = 1;
            // A "-" lengthens the note before it, even across the pattern's restart, so a pattern
            // may open with one.
            while (i + held < steps && words[(i + held) % words.Length] == "-")
                held++;

            double start = first + i * step;
            string[] chord = word.TrimEnd('!', '?').Split('+');
            // The mark covers the whole chord, and more notes make each one softer: "D3+F3!" gives
            // both 1.4 / 1.41, about 0.99.
            float level = word[^1] switch { '!' => Accent, '?' => Soft, _ => 1f } / MathF.Sqrt(chord.Length);
            foreach (string name in chord)
            {
                // With the root D4 (50), F4 (53) plays the instrument 3 semitones up. An "x" plays
                // it at its own pitch, moved by transpose alone.
                int interval = transpose + (name == "x" ? 0 : Semitones(name, pattern) - root);
                _notes.Add(new Note(start, (float)Math.Min(held * step, end - start), interval, level));
            }
        }
    }

    private readonly record struct Note(double Start, float Beats, int Interval, float Level);
}
