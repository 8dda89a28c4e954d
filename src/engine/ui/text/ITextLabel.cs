namespace Umbrawake.Engine;

/// <summary>What a text on a canvas and a text in the world have in common.</summary>
public interface ITextLabel
{
    string Text { get; set; }

    FontAsset? Font { get; set; }

    EFontFace Face { get; }

    float FontSize { get; }

    IconSet? Icons { get; set; }
}
