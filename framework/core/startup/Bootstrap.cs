namespace Orvo.Framework;

/// <summary>Sets the machine up for the game and reads its texts. It stands in the first scene.</summary>
public sealed class Bootstrap : Component
{
    private const int AudioBufferSize = 512;
    private const int FrameRate = 60;
    private const int MenuBuildIndex = 1;

    /// <summary>The engine gathers no analytics and reports nothing, so there is nothing to switch off.</summary>
    public static void DisableAnalytics() { }

    public void StartMenus()
    {
        Log.Info("Menus Load");
        LoadingController.Instance!.Load(MenuBuildIndex, LoadMode.Single, activateWhenFullyLoaded: true);
    }

    public void SetDSPBufferSize(int bufferSize) => Audio.BufferSize = bufferSize;

    /// <summary>Takes the smallest resolution of the display's shape that holds the reference frame.</summary>
    public void DetermineAndSetMobileResolution()
    {
        var (width, height) = Host.Display.NativeSize;
        Log.Info($"StartRes : {width} | {height}");
        var aspect = (float)width / height;
        var size =
            aspect <= ReferenceFrame.Aspect
                ? new Vector2Int(ReferenceFrame.Width, Maths.Round(ReferenceFrame.Width / aspect))
                : new Vector2Int(Maths.Round(aspect * ReferenceFrame.Height), ReferenceFrame.Height);
        Host.Display.SetResolution(size, ScreenMode.Borderless);
    }

    protected override void OnStart() => StartRoutine(StartCoroutine());

    private static IEnumerable<Wait> RequestLocalizationCoroutine()
    {
        var request = Content.Request(LocalizationManager.FileName);
        yield return Wait.Until(() => request.IsCompleted);
        if (request.Exception?.InnerException is { } failure)
            Log.Warning(failure.Message);
        else
            LocalizationManager.LoadLocalizationFile(new MemoryStream(request.Result));
        Log.Info($"CurrentRes : {Screen.Width} | {Screen.Height}");
    }

    private IEnumerable<Wait> StartCoroutine()
    {
        SetDSPBufferSize(AudioBufferSize);
        if (Host.Platform.IsMobile)
        {
            DetermineAndSetMobileResolution();
            Host.Display.KeepAwake = true;
        }

        if (Host.Platform.Kind == PlatformKind.Android)
            yield return Wait.For(RequestLocalizationCoroutine());
        else
            LocalizationManager.LoadLocalizationFile();
        Host.Display.TargetFrameRate = FrameRate;
    }
}
