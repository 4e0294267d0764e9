/*
 * Turns the wheel until the cards are in order, then brings it to rest on a sector boundary.
 * WheelCoroutine speeds it up and picks the stopping distance, StopWheelCoroutine covers it, and
 * the finishing event follows. AcceptCardCoroutine gives the signal through _startSlowDown, and
 * CurrentSector tells where the wheel ended.
 */
namespace Orvo.Pell;

public sealed partial class SongCardsGame
{
    private const int Sectors = 7;
    private const float RampDuration = 3;
    private const float SmoothingTime = 0.6f;
    private const float StopTolerance = 0.1f;

    // Both in sectors.
    private const float ShortestBrakingDistance = 0.2f;
    private const float SectorTolerance = 0.01f;

    [Serialized]
    private Transform _wheel = null!;

    [Serialized]
    private float _wheelSpeed = 5;

    [Serialized]
    private float _wheelReferenceRotation = -5;

    [Serialized]
    private float _stepAngle = -360f / Sectors;

    [Serialized]
    private string _cardsGameFinishedEvent = "EVT_CardsSuccess";

    private bool _startSlowDown;

    private float WheelAngle
    {
        get => _wheel.LocalRotation;
        set => _wheel.LocalRotation = value.NormalizeAngle360();
    }

    /// <summary>
    /// At the defaults, an angle of 97.86 gives (97.86 + 5) / 51.43 = 2, so sector 2. The tolerance
    /// keeps a quotient of 1.999 from falling to 1, and the remainder turns 7 into 0.
    /// </summary>
    private int CurrentSector =>
        Maths.Floor(Math.Abs((WheelAngle - _wheelReferenceRotation) / _stepAngle) + SectorTolerance) % Sectors;

    private IEnumerable<Wait> WheelCoroutine()
    {
        // Even an early success lets the ramp finish.
        for (var elapsed = 0f; elapsed < RampDuration || !_startSlowDown; elapsed += Time.Delta)
        {
            WheelAngle -= _wheelSpeed * Maths.Progress(elapsed, RampDuration) * Time.Delta;
            yield return Wait.NextFrame;
        }

        var sector = Math.Abs(_stepAngle);
        // At 100 degrees the next boundary is 2.14 away, under the minimum of 10.29, so the wheel
        // goes on for 53.57, to 46.43.
        var distance = Maths.Wrap(WheelAngle - _wheelReferenceRotation, sector);
        if (distance < sector * ShortestBrakingDistance)
            distance += sector;
        yield return Wait.For(StopWheelCoroutine(distance, brakingDistance: sector));

        _eventFSM.SendEvent(_cardsGameFinishedEvent);
    }

    /// <summary>Turns the wheel on by so many degrees, at full speed until it is near enough to brake.</summary>
    private IEnumerable<Wait> StopWheelCoroutine(float distance, float brakingDistance)
    {
        var target = WheelAngle - distance;
        var velocity = -_wheelSpeed;
        while (distance > StopTolerance)
        {
            distance =
                distance > brakingDistance
                    ? distance - _wheelSpeed * Time.Delta
                    : Maths.SmoothDamp(distance, 0, ref velocity, SmoothingTime, _wheelSpeed, Time.Delta);
            WheelAngle = target + distance;
            yield return Wait.NextFrame;
        }
        // Makes up the last 0.1 degrees or less.
        WheelAngle = target;
    }
}
