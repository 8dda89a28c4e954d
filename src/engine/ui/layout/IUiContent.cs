namespace Umbrawake.Engine;

/// <summary>A component that knows how much room it needs. An axis of a rectangle with no size of its own asks it.</summary>
public interface IUiContent
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}
