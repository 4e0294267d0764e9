/*
 * Brings up the settings in a fixed order. OnCreate turns away a second instance and reads the
 * display, then the start routine loads the store, binds the variables behind the properties, sets
 * up the screen and, a frame later, applies the volume. Before the binding, the properties work on
 * unattached variables, whose values are dropped when TryLoadSettings replaces them. Each scene
 * load renews the letter boxes that SetResolution goes through.
 */
namespace Orvo.Framework;

/// <summary>The manager that lives for the whole run: it loads the global store, and owns volume, quality and screen mode.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    [Serialized]
    private AudioMixer? _globalMixer;

    [Serialized]
    private Graphic? _cursorImage;

    [Serialized]
    private string _volumeVarName = "Volume";

    [Serialized]
    private string _windowWidthVarName = "WindowWidth";

    [Serialized]
    private string _mobileQualityVarName = "MobileQuality";

    [Serialized]
    private string _globalIsLoadedVarName = "GlobalIsLoaded";

    [Serialized]
    private string _mobileQualityEventName = "EVT_QualityChange";

    private Var<float> _volumeVar = new();
    private Var<int> _windowWidth = new();
    private Var<bool> _mobileQualityVar = new();

    public float ScreenInches { get; private set; }

    /// <summary>From 0, which is silence, to 1.</summary>
    public float GlobalVolume
    {
        get => _volumeVar.Value;
        // The mixer takes decibels, so the linear value is converted: 1 gives 0 dB, 0.5 about -6
        // dB, and 0 negative infinity.
        set
        {
            (_globalMixer ?? Audio.Mixer).SetFloat(AudioMixer.GlobalVolume, 20 * MathF.Log10(Maths.Clamp01(value)));
            _volumeVar.Value = value;
        }
    }

    public bool MobileQuality
    {
        get => _mobileQualityVar.Value;
        set
        {
            if (value == _mobileQualityVar.Value)
                return;

            // Stored before the broadcast, so that a listener that reads the property gets the new
            // value.
            _mobileQualityVar.Value = value;
            StateMachine.Broadcast(_mobileQualityEventName);
        }
    }

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy();
            return;
        }

        SceneObject.KeepAcrossScenes();
        ReadScreen();
        if (Host.Platform.IsMobile)
            _cursorImage?.SceneObject.Parent?.SetActive(false);
    }

    protected override void OnEnable()
    {
        ScreenInches = Tools.DeviceDiagonalSizeInInches();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnStart() => StartRoutine(StartCoroutine());

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    /// <summary>
    /// A misspelt name stops the start here instead of leaving a property on a variable that
    /// nothing else shares.
    /// </summary>
    private static Var<T> Bind<T>(string name) =>
        StateMachine.Globals.Find<T>(name)
        ?? throw new InvalidOperationException($"There is no global variable '{name}'.");

    private IEnumerable<Wait> StartCoroutine()
    {
        // InitializeScreen reads the stored window width, so nothing further runs unless the
        // settings were loaded and bound.
        if (!TryLoadSettings())
            yield break;

        if (!Host.Platform.IsMobile)
            InitializeScreen();
        yield return Wait.NextFrame;
        // This is more than a self-assignment: the setter sends the loaded volume to the mixer,
        // which has not had it yet.
        GlobalVolume = _volumeVar.Value;
    }

    private bool TryLoadSettings()
    {
        // The error lists the boolean globals that do exist, so that a wrong name shows up at
        // once.
        if (StateMachine.Globals.Find<bool>(_globalIsLoadedVarName) is not { } isLoaded)
        {
            var flags = string.Join(", ", StateMachine.Globals.All.OfType<Var<bool>>().Select(flag => flag.Name));
            Log.Error(
                $"[GameManager] '{_globalIsLoadedVarName}' is not among the state machines' global variables: {flags}"
            );
            return false;
        }

        if (GlobalSaveManager.Instance is not { } store)
        {
            Log.Error(
                "[GameManager] GlobalSaveManager.Instance est null : aucun composant GlobalSaveManager actif trouvé dans la scène."
            );
            return false;
        }

        // When this is false on a mobile platform, the quality variable is set to false directly,
        // without the property's broadcast.
        isLoaded.Value = store.Load();
        _volumeVar = Bind<float>(_volumeVarName);
        _windowWidth = Bind<int>(_windowWidthVarName);
        _mobileQualityVar = Bind<bool>(_mobileQualityVarName);
        if (Host.Platform.IsMobile && !isLoaded.Value)
            _mobileQualityVar.Value = false;
        return true;
    }

    private void OnSceneLoaded(Scene scene)
    {
        // Inactive letter boxes are included, so that SetResolution also reaches those that are
        // shown later.
        _letterBoxScripts = Tools.FindObjectOfTypeIncludeInactivated<ForceLetterBox>();
        foreach (var playlist in Audio.Playlists)
            playlist.Stop();
    }
}
