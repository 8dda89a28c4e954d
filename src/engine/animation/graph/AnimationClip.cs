namespace Umbrawake.Engine;

/// <summary>A value that a frame gives to one of its graph's channels.</summary>
internal readonly record struct ClipWrite(int Channel, LateValue Value);

/// <summary>A stretch of a clip: its pictures, what it writes while it lasts, and what happens as it begins.</summary>
/// <param name="Hold">Its length in seconds, over which the pictures are spread evenly.</param>
/// <param name="Sprites">None leaves the picture as it is.</param>
/// <param name="Writes">Its own, and those that hold for the whole clip.</param>
/// <param name="Calls">Places in the graph's list of calls.</param>
/// <param name="Sounds">Played at the object.</param>
/// <param name="SwitchesOn">Whether it opens something, such as a hitbox, that physics must get to see.</param>
internal sealed record ClipFrame(float Hold, Sprite[] Sprites, ClipWrite[] Writes, int[] Calls, string[] Sounds, bool SwitchesOn);

internal sealed record AnimationClip(bool Loops, ClipFrame[] Frames)
{
    public static AnimationClip Empty { get; } = new(false, [new ClipFrame(0f, [], [], [], [], false)]);

    public float Length { get; } = Frames.Sum(frame => frame.Hold);
}

/// <summary>A clip as a check sees it, for a game that knows what its calls and the objects that it switches on mean.</summary>
public sealed record ClipOutline(string Name, IReadOnlyList<FrameOutline> Frames);

/// <param name="Start">Seconds into the clip.</param>
/// <param name="Calls">As written, such as <c>SpawnAnticipationFX(Blue)</c>.</param>
/// <param name="SwitchedOn">The objects that it switches on, each with the place that names it.</param>
public sealed record FrameOutline(
    float Start, float Hold, IReadOnlyList<ContentNode> Calls, IReadOnlyList<(ContentNode Name, SceneObject Target)> SwitchedOn);
