namespace Umbrawake.Input;

/// <summary>Opens a web address when its object is clicked.</summary>
public sealed class UmbrawakeOpenLink : Component, IPointerListener
{
    public const string CommunityLink = "https://example.org/umbrawake";

    /// <summary>Web address that it opens; nothing when empty.</summary>
    public string url = CommunityLink;

    public void Open()
    {
        if (url.Length == 0)
            return;

        Log.Info($"[UmbrawakePort] opening {url}");
        Application.OpenLink(url);
    }

    public void OnPointerClick(PointerEvent pointer) => Open();
}
