/*
 * Keeps a store of heat, in seconds, that rises while the light is on and the brazier is under the
 * column, and falls at the same rate otherwise. ProgressiveLightOn and ProgressiveLightOff switch
 * the light, OnFrame moves the heat and AddHeat shows it in the smoke. When the heat reaches
 * _timeToStartTheFire, ActiveFire lights the brazier, after which OnFrame does nothing more.
 */
namespace Orvo.Pell;

/// <summary>A brazier that smokes while it stands in the sun's column of light, and in the end catches fire.</summary>
public sealed class Brazier : ModifiableObject
{
    [Serialized]
    private Sprite _brazierOnSprite = null!;

    [Serialized]
    private SceneObject _lightMask = null!;

    [Serialized]
    private Transform _lightColumn = null!;

    [Serialized]
    private ParticleEmitter _smokeParticles = null!;

    [Serialized]
    private float _timeToStartTheFire = 5;

    [Serialized]
    private float _smokeScaleMin = 0.5f;

    [Serialized]
    private int _minNbParticles = 10;

    [Serialized]
    private int _maxNbParticles = 30;

    [Serialized, SoundGroup]
    private string _cramageSound = "Chap04_Cramage";

    [Serialized]
    private Hook _litEvent = new();

    private bool _isLit;
    private bool _isLightOn;
    private bool _isUnderColumn;
    private float _heat;

    /// <summary>The light has come on: it heats the brazier if it falls within a tile of it.</summary>
    public void ProgressiveLightOn()
    {
        // Measured once, as the light comes on, so a later move of either does not count until the
        // next call. A column at X 3 covers a brazier at 3.5 but not one at 3.7.
        _isUnderColumn = Math.Abs(_lightColumn.Position.X - Transform.Position.X) < RoomManager.TileSize;
        if (_isUnderColumn)
            Audio.Play(_cramageSound);
        _heat = 0;
        _isLightOn = true;
        _smokeParticles.Play();
    }

    public void ProgressiveLightOff()
    {
        if (_isUnderColumn)
            Audio.Stop(_cramageSound);
        _isLightOn = false;
    }

    public void ActiveFire()
    {
        _isLit = true;
        Renderer?.Sprite = _brazierOnSprite;
        _smokeParticles.Stop();
        _lightMask.SetActive(true);
        Audio.Stop(_cramageSound);
        _litEvent.Invoke();
    }

    protected override void OnFrame()
    {
        if (_isLit)
            return;

        // Can only clear the flag: once the column has gone inactive, heating needs a new call to
        // ProgressiveLightOn.
        _isLightOn &= _lightColumn.SceneObject.IsActive;
        if (_isLightOn && _isUnderColumn)
        {
            AddHeat(Time.Delta);
            if (_heat >= _timeToStartTheFire)
                ActiveFire();
        }
        else if (_heat > 0)
            AddHeat(-Time.Delta);
        else
            _smokeParticles.Stop();
    }

    private void AddHeat(float seconds)
    {
        _heat += seconds;
        // With the default values, 2.5 seconds of heat out of 5 is a share of 0.5, which gives a
        // smoke scale of 0.75 and a rate of 20.
        var share = Maths.Progress(_heat, _timeToStartTheFire);
        _smokeParticles.Transform.SetScaleXY(float.Lerp(_smokeScaleMin, 1, share));
        _smokeParticles.EmissionRate = float.Lerp(_minNbParticles, _maxNbParticles, share);
    }
}
