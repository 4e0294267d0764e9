/*
 * Digs the hole stroke by stroke. Dig attaches an event to the spoon's clip and plays it, the
 * event reaches RemoveSoil through the state machine, and RemoveSoil counts strokes until
 * FinishDigging opens the hole for money. The filling code later raises and lights the same
 * _holeSoil.
 */
namespace Orvo.Pell;

/// <summary>A hole that is dug with a spoon, and then filled with money until it is sealed.</summary>
public sealed partial class MoneyHole : Component
{
    private const int SoilParticles = 30;
    private const float SinkDuration = 0.3f;

    private static readonly AnimationEvent Stroke = new(0.4f, nameof(StateMachine.SendEvent), "EVT_RemoveSoil");

    [Serialized]
    private SceneObject _holeTrigger = null!;

    [Serialized]
    private Transform _holeSoil = null!;

    [Serialized]
    private SceneObject _holeMask = null!;

    [Serialized]
    private Animator _spoonAnimator = null!;

    [Serialized]
    private ParticleEmitter _soilFx = null!;

    [Serialized]
    private int _nbSpoonLoopsToRemoveSoil = 5;

    [Serialized]
    private float _soilMaxDisplacement = 1;

    [Serialized]
    private float _minSaturationRatio = 0.2f;

    [Serialized]
    private Sprite _firstStepPileDig = null!;

    [Serialized]
    private SceneObject _firstStepFX = null!;

    [Serialized]
    private StateMachine _fsm = null!;

    [Serialized]
    private string _soilDiggedEvent = "EVT_SoilDigged";

    private int _nbSpoonLoops;

    private AnimationClip SpoonClip => _spoonAnimator.Clips[0];

    /// <summary>Sets the spoon going. At each stroke its state machine is told to call <see cref="RemoveSoil"/>.</summary>
    public void Dig()
    {
        // The clip keeps its events, so without this a second Dig would add the stroke twice and
        // count double.
        SpoonClip.RemoveEvent(Stroke);
        SpoonClip.AddEvent(Stroke);
        _spoonAnimator.SetTrigger("Play");
    }

    public void RemoveSoil()
    {
        // With 5 loops, the first stroke breaks the ground, the next three sink the soil, and the
        // fifth finishes.
        if (_nbSpoonLoops >= _nbSpoonLoopsToRemoveSoil - 1)
        {
            FinishDigging();
            return;
        }

        _soilFx.Emit(SoilParticles);
        if (_nbSpoonLoops == 0)
            BreakGround();
        else
        {
            // The cast avoids integer division, which would give 0. Strokes two to four light the
            // soil at 0.8, 0.6 and 0.4.
            LightSoil(1 - (float)_nbSpoonLoops / _nbSpoonLoopsToRemoveSoil);
            // Starts from the soil's current position, so a sink has to end before the next stroke
            // to count in full.
            _holeSoil.MoveYTo(_holeSoil.Position.Y - _soilMaxDisplacement / _nbSpoonLoopsToRemoveSoil, SinkDuration);
        }
        _nbSpoonLoops++;
    }

    protected override void OnCreate() => LightSoil(1);

    private void BreakGround()
    {
        _holeMask.SetActive(true);
        _firstStepFX.SetActive(true);
        _holeSoil.SceneObject.Require<SpriteRenderer>().Sprite = _firstStepPileDig;
    }

    private void FinishDigging()
    {
        // ShowPile measures the rise of the soil from here.
        _bottomY = _holeSoil.Position.Y;
        SpoonClip.RemoveEvent(Stroke.Method);
        _holeTrigger.SetActive(true);
        _fsm.SendEvent(_soilDiggedEvent);
    }

    /// <param name="height">From 0 at the bottom of the hole, where it is darkest, to 1 at its mouth.</param>
    private void LightSoil(float height)
    {
        var colour = _holeSoil.SceneObject.Require<SpriteColorEffect>();
        colour.Saturation = colour.Brightness = float.Lerp(_minSaturationRatio, 1, height);
    }
}
