namespace Umbrawake.Foundation;

/// <summary>The title screen, which leads to the main menu at a press.</summary>
public sealed class HomeScreen : Component
{
    /// <summary>Pictures of the home screen that fade in once it is ready.</summary>
    [Authored] private SceneObject _visualsFadeIn = null!;

    private PlayerInputNewUI? _uiInput;

    protected override void OnStart() => StartRoutine(CShowTitle());

    protected override void OnDisable() => StopListening();

    private IEnumerator<Wait> CShowTitle()
    {
        // Loading takes a moment, which is best spent while the screen is still dark.
        yield return Wait.Frame;
        _ = AssetDatabaseSO.Instance;
        yield return Wait.Frame;

        _visualsFadeIn.SetActive(true);
        _uiInput = PlayerInputNewUI.Instance;
        _uiInput.OnSubmitPressed += OnSubmit;
    }

    private void OnSubmit()
    {
        StopListening();
        Scenes.Load(Constants.Scenes.MainMenu);
    }

    private void StopListening() => _uiInput?.OnSubmitPressed -= OnSubmit;
}
