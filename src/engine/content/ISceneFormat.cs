namespace Umbrawake.Engine;

/// <summary>A kind of file that scenes are made from. Every class that implements it is found and used.</summary>
public interface ISceneFormat
{
    /// <summary>How the files' names end, such as <c>.scene.yaml</c>.</summary>
    string FileEnding { get; }

    /// <summary>The names of the scenes that a file of this name, without folders and ending, gives.</summary>
    IEnumerable<string> SceneNames(string stem);

    /// <summary>Adds one scene's objects beneath the builder's root. It runs off the main thread.</summary>
    void Build(string sceneName, ContentNode file, ObjectBuilder builder);
}

/// <summary>The plain scene file: its <c>objects</c> are the roots.</summary>
internal sealed class PlainSceneFormat : ISceneFormat
{
    public string FileEnding => ".scene.yaml";

    public IEnumerable<string> SceneNames(string stem) => [stem];

    public void Build(string sceneName, ContentNode file, ObjectBuilder builder) =>
        builder.AddAll(builder.Root, file.AllowOnly("objects").Require("objects"));
}
