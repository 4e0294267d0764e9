namespace Orvo.Framework;

/// <summary>Loads the next scene in the background, under a loading screen that also runs while the game is paused.</summary>
public sealed class LoadingController : Singleton<LoadingController>
{
    private const float BackdropFadeTime = 1;
    private const float IconFadeTime = 0.5f;

    [Serialized]
    private SceneObject _loadingGao = null!;

    [Serialized]
    private Image _back = null!;

    [Serialized]
    private Image _icon = null!;

    [Serialized]
    private float _iconRotationSpeed = -350;

    private SceneLoad? _lastAsyncOperation;

    /// <summary>Loads a scene by name. One that does not exist is refused with a warning, and nothing is covered.</summary>
    public void Load(string levelName, LoadMode sceneMode, bool activateWhenFullyLoaded)
    {
        if (Scenes.CanLoad(levelName))
            Hold(Scenes.Load(levelName, sceneMode), activateWhenFullyLoaded);
        else
            Log.Warning($"There is no scene '{levelName}' to load.");
    }

    /// <inheritdoc cref="Load(string, LoadMode, bool)"/>
    public void Load(int levelBuildIndex, LoadMode sceneMode, bool activateWhenFullyLoaded)
    {
        if (levelBuildIndex >= 0 && levelBuildIndex < Project.Current.Scenes.Count)
            Hold(Scenes.Load(levelBuildIndex, sceneMode), activateWhenFullyLoaded);
        else
            Log.Warning($"There is no scene {levelBuildIndex} to load.");
    }

    /// <summary>Opens the scene that was last loaded without activation.</summary>
    public void ActivateLastAsyncOperation(bool useFading)
    {
        if (_lastAsyncOperation is { } load)
            StartRoutine(ActivateCoroutine(load, useFading ? BackdropFadeTime : 0, alwaysShowIcon: false));
    }

    private static Tween Fade(Image image, float alpha, float duration) => image.FadeTo(alpha, duration).Unscaled();

    private void Hold(SceneLoad load, bool activateWhenFullyLoaded)
    {
        _lastAsyncOperation = load;
        load.IsHeld = true;
        if (!activateWhenFullyLoaded)
            return;

        _loadingGao.SetActive(true);
        StartRoutine(ActivateCoroutine(load, BackdropFadeTime, alwaysShowIcon: true));
    }

    private IEnumerable<Wait> ActivateCoroutine(SceneLoad load, float backdropFadeTime, bool alwaysShowIcon)
    {
        yield return Fade(_back, 1, backdropFadeTime);
        load.IsCovered = true;
        if (alwaysShowIcon || load.Progress < SceneLoad.ReadyProgress)
        {
            _loadingGao.SetActive(true);
            var spin = StartRoutine(SpinCoroutine());
            yield return Fade(_icon, 1, IconFadeTime);
            yield return Wait.Until(() => load.Progress >= SceneLoad.ReadyProgress);

            // Opened meanwhile by someone else: the screen is theirs now.
            if (alwaysShowIcon && load.IsDone)
                yield break;

            yield return Fade(_icon, 0, IconFadeTime);
            spin.Stop();
        }

        if (load.HasFailed)
            yield return Wait.For(LiftCoroutine());
        else
            load.IsHeld = false;
    }

    // A scene that could not be built leaves the screen to the one that asked for it.
    private IEnumerable<Wait> LiftCoroutine()
    {
        yield return Fade(_back, 0, IconFadeTime);
        _loadingGao.SetActive(false);
    }

    private IEnumerable<Wait> SpinCoroutine()
    {
        while (true)
        {
            _icon.Transform.Rotation += _iconRotationSpeed * Time.UnscaledDelta;
            yield return Wait.NextFrame;
        }
    }
}
