namespace UmbrawakeUI;

/// <summary>Ways of writing to a label that every screen uses.</summary>
public static class UITextExtensions
{
    /// <summary>Sets the text and gives the label the current language's font.</summary>
    public static void Write(this UiText label, string text)
    {
        label.Text = text;
        label.SetLocalizedFont();
    }

    public static void Write(this UiText label, int number) =>
        label.Write(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
