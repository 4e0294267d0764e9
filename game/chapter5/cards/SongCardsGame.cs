/*
 * Leads the puzzle from the cards turned over, through the wheel, to the song cards. SetCard
 * advances or resets _nextGoodCardIDx; once it equals the number of cards, _startSlowDown lets
 * WheelCoroutine, running since OnStart, stop the wheel. PrepareSondGame reads the sector at the
 * reference and reveals the slots and song cards one by one. CheckCardsOrder then judges what the
 * player has put into the slots.
 */
namespace Orvo.Pell;

/// <summary>Zuzu's puzzle: cards turned over in order stop a wheel, whose song cards must then be put into slots.</summary>
public sealed partial class SongCardsGame : Singleton<SongCardsGame>
{
    /// <summary>The layer that the pointer ignores.</summary>
    private const int InertLayer = 0;
    private const float RevealInterval = 0.2f;

    /// <summary>
    /// In the right order: an index here is what SetCard receives.
    /// </summary>
    [Serialized]
    private List<StateMachine> _cardGameOrderedFSMs = [];

    /// <summary>
    /// In wheel order, indexed by CurrentSector, with at least seven entries.
    /// </summary>
    [Serialized]
    private List<StateMachine> _cardWheelOrderedFSMs = [];

    /// <summary>
    /// Needs at least seven entries, each with a SongCard on the same object.
    /// </summary>
    [Serialized]
    private List<StateMachine> _songCardFSMs = [];

    [Serialized]
    private SceneObject _commandLineGao = null!;

    [Serialized]
    private SceneObject _songCardsParentGao = null!;

    [Serialized]
    private float _cardSwapDuration = 0.3f;

    [Serialized]
    private float _sucessDuration = 0.3f;

    [Serialized]
    private string _cardBackEvent = "EVT_CardBack";

    [Serialized]
    private string _cardSuccessEvent = "EVT_Success";

    [Serialized]
    private string _songCardShowEvent = "EVT_Show";

    [Serialized]
    private StateMachine _eventFSM = null!;

    [Serialized, SoundGroup]
    private string _resetCardsSoundName = "Chap05_CardSwap02";

    [Serialized, SoundGroup]
    private string _cardFlipSoundName = "Chap05_WheelCardFlip";

    [Serialized, SoundGroup]
    private string _cardCommandPopSoundName = "Chap05_WheelCardCommand";

    [Serialized, SoundGroup]
    private string _cardCadrePopSoundName = "Chap05_WheelCardCadre";

    private int _nextGoodCardIDx;

    /// <summary>Takes note that a card has been turned over, by its place in the right order.</summary>
    public void SetCard(int i) => StartRoutine(i == _nextGoodCardIDx ? AcceptCardCoroutine() : ResetCardsCoroutine(i));

    /// <summary>Deals the song cards off the wheel.</summary>
    public void PrepareSondGame() => StartRoutine(PrepareSongCoroutine());

    protected override void OnStart()
    {
        NoteTrayPlaces();
        StartRoutine(WheelCoroutine());
    }

    private IEnumerable<Wait> AcceptCardCoroutine()
    {
        _nextGoodCardIDx++;
        yield return Wait.NextFrame;

        if (_nextGoodCardIDx != _cardGameOrderedFSMs.Count)
            yield break;
        _startSlowDown = true;
        // Puts the cards out of the pointer's reach, now that the order is complete.
        _cardGameOrderedFSMs.ForEach(static card => card.SceneObject.Layer = InertLayer);
    }

    private IEnumerable<Wait> ResetCardsCoroutine(int wrongCard)
    {
        Audio.Play(_resetCardsSoundName);
        _cardGameOrderedFSMs[wrongCard].SendEvent(_cardBackEvent);
        // If card 4 comes when card 2 is due, cards 4, 0 and 1 turn back and card 0 is due again.
        for (var i = 0; i < _nextGoodCardIDx; i++)
            _cardGameOrderedFSMs[i].SendEvent(_cardBackEvent);
        _nextGoodCardIDx = 0;
        yield return Yielders.Get(_cardSwapDuration);
    }

    private IEnumerable<Wait> PrepareSongCoroutine()
    {
        _songCardsParentGao.SetActive(true);
        _commandLineGao.SetActive(true);
        Audio.Play(_cardCommandPopSoundName);
        var startSector = CurrentSector;
        for (var i = 0; i < Sectors; i++)
        {
            // From sector 5 the order is 5, 6, 0, 1 and so on to 4.
            _cardWheelOrderedFSMs[(startSector + i) % Sectors].SendEvent(_cardSuccessEvent);
            Audio.Play(_cardFlipSoundName);
            yield return Yielders.Get(RevealInterval);

            // There may be fewer slots than song cards; the remaining cards appear without a
            // frame.
            if (i < _slotsDummies.Count)
            {
                Audio.Play(_cardCadrePopSoundName);
                _slotsDummies[i].SetActive(true);
            }
            _songCardFSMs[i].SendEvent(_songCardShowEvent);
        }
        yield return Yielders.Get(_sucessDuration);

        _wheel.SceneObject.SetActive(false);
    }
}
