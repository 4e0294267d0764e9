/*
 * Records which card lies in which slot and judges the arrangement. SongCard calls AddCardToSlot
 * and RemoveCardFromSlot as it snaps in or is dragged away, and layers decide what the pointer can
 * reach. A failed check drops the cards through SongCard.FallAfter, which does not touch
 * _slotDict, so the record and the slot layers are restored here.
 */
namespace Orvo.Pell;

public sealed partial class SongCardsGame
{
    private const float LongestFallDelay = 0.2f;

    [Serialized]
    private List<SceneObject> _slotsDummies = [];

    [Serialized]
    private Transform _inventory = null!;

    [Serialized, Layer]
    private int _snappedCardLayer;

    [Serialized, Layer]
    private int _unsnappedCardLayer;

    [Serialized, Layer]
    private int _cardSlotLayer;

    [Serialized]
    private string _songGameFinishedEvent = "EVT_SongGameSuccess";

    [Serialized]
    private string _songGameNbFailsVarName = "SongGameNbFails";

    [Serialized, SoundGroup]
    private string _snapSound = "";

    [Serialized, SoundGroup]
    private string _codeFailedSoundName = "Chap05_ZuZuCodeFail";

    private readonly OrderedDictionary<SceneObject, SongCard> _slotDict = [];

    public string SnapSound => _snapSound;
    public int SnapppedCardLayer => _snappedCardLayer;
    public int UnsnapppedCardLayer => _unsnappedCardLayer;

    /// <summary>The parent of the cards that are in no slot.</summary>
    public Transform Inventory => _inventory;

    /// <summary>
    /// An occupied slot goes inert, so that the pointer finds it no more.
    /// </summary>
    public void AddCardToSlot(SongCard card, SceneObject slot) => (slot.Layer, _slotDict[slot]) = (InertLayer, card);

    public void RemoveCardFromSlot(SceneObject slot)
    {
        slot.Layer = _cardSlotLayer;
        if (_slotDict.Remove(slot, out var card))
            card.Transform.SetParent(_inventory);
    }

    /// <summary>Wins if every slot holds its card; otherwise all cards fall out.</summary>
    public void CheckCardsOrder()
    {
        foreach (var card in _slotDict.Values)
            card.SceneObject.Layer = InertLayer;
        // Compared with the number of slots, not of cards placed: three right cards and an empty
        // fourth slot still fail.
        if (_slotDict.Values.Count(static card => card.IsOnRightSlot) == _slotsDummies.Count)
            _eventFSM.SendEvent(_songGameFinishedEvent);
        else
            StartRoutine(RejectCardsCoroutine());
    }

    private IEnumerable<Wait> RejectCardsCoroutine()
    {
        _eventFSM.Variables.Find<int>(_songGameNbFailsVarName)?.Value += 1;
        Audio.Play(_codeFailedSoundName);
        SetSlotsLayer(InertLayer);
        foreach (var (card, place) in ShareTrayPlaces(_slotDict.Values))
            card.FallAfter(Chance.Range(0, LongestFallDelay), place);
        // Must follow the sharing of places, which takes the falling cards from these values.
        _slotDict.Clear();
        yield return Yielders.Get(LongestFallDelay);

        SetSlotsLayer(_cardSlotLayer);
    }

    private void SetSlotsLayer(int layer)
    {
        // The layer goes on the first child of each frame, so a frame must have one.
        foreach (var frame in _slotsDummies)
            frame.Transform.Children[0].SceneObject.Layer = layer;
    }
}
