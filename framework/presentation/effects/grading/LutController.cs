namespace Orvo.Framework;

/// <summary>Changes the colour grading by cross-fading from one lookup filter of a ring to the next.</summary>
public sealed class LutController : Singleton<LutController>
{
    [Serialized]
    private ColorLookupEffect[] _lookupFilters = [];

    [Serialized]
    private string _lutTexturesPath = "LUT/";

    private int _currentFilterIdx;
    private int _previousFilterIdx;
    private float _interpolationValue;
    private Tween? _tweener;
    private Action? _endCallback;

    public IReadOnlyList<ColorLookupEffect> Filters => _lookupFilters;

    private ColorLookupEffect Current => _lookupFilters[_currentFilterIdx];
    private ColorLookupEffect Previous => _lookupFilters[_previousFilterIdx];

    public override string? Check() => _lookupFilters.Length < 2 ? "a cross-fade needs two lookup filters" : null;

    /// <summary>Fades to a grading. The callback is also called if a later cross-fade cuts this one short.</summary>
    public void CrossFadeLut(Texture lutTexture, float duration, bool realtime, Action? endCallback)
    {
        if (_tweener is not { IsAlive: true })
            FindCurrentFilter();
        if (Current.Enabled && Current.Texture?.Name == lutTexture.Name)
        {
            endCallback?.Invoke();
            return;
        }

        _tweener?.Kill();
        var interrupted = _endCallback;
        _endCallback = endCallback;
        UpdateNextFilterIdx();
        (Current.Texture, Current.Amount, Current.Enabled) = (lutTexture, 0, true);

        if (Maths.Approximately(duration, 0))
            EndCrossFade();
        else
            _tweener = Tween.Between(this, 0f, 1f, duration, Blend).Unscaled(realtime).OnDone(EndCrossFade);
        interrupted?.Invoke();
    }

    public void LoadTexture(ColorLookupEffect filter, string textureName)
    {
        // The content refuses names that climb out of their folder, so a checkpoint cannot reach other files.
        filter.Texture = Assets.Load<Texture>(_lutTexturesPath + textureName);
        if (filter.Texture is not null)
            return;

        // A filter without a texture grades nothing, and could not be saved: it is switched off.
        Log.Error($"Cant load LUT texture {textureName}");
        filter.Enabled = false;
        filter.Amount = 0;
    }

    public void UpdateNextFilterIdx() =>
        (_previousFilterIdx, _currentFilterIdx) = (_currentFilterIdx, (_currentFilterIdx + 1) % _lookupFilters.Length);

    /// <summary>A checkpoint restores the filters but not the ring's place, which is at the strongest enabled one.</summary>
    private void FindCurrentFilter()
    {
        foreach (var (index, filter) in _lookupFilters.Index())
        {
            if (filter.Enabled && (!Current.Enabled || filter.Amount > Current.Amount))
                _currentFilterIdx = index;
        }
    }

    private void Blend(float value)
    {
        _interpolationValue = value;
        (Current.Amount, Previous.Amount) = (_interpolationValue, 1 - _interpolationValue);
    }

    private void EndCrossFade()
    {
        Blend(1);
        Previous.Enabled = false;
        var callback = _endCallback;
        _endCallback = null;
        callback?.Invoke();
    }
}
