namespace UmbrawakeUI;

/// <summary>The first scene. Its animation ends by calling <see cref="OnSplashScreenCompleted"/>.</summary>
public sealed class SplashScreen : Component
{
    public void OnSplashScreenCompleted() => Scenes.Load(Constants.Scenes.Home);
}
