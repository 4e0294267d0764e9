namespace Orvo.Pell;

/// <summary>The crafting grid: it knows which piece is in which of its nine slots, and when all of them are right.</summary>
public sealed class NinecraftController : Singleton<NinecraftController>
{
    private const string SlotTag = "Slot";
    private const int Slots = 9;

    [Serialized]
    private StateMachine _fsm = null!;

    [Serialized]
    private Transform _pieceContainer = null!;

    [Serialized]
    private string _successEvent = "EVT_NinecraftSuccess";

    [Serialized, SoundGroup]
    private string _snapSound = "LetterSnap";

    private readonly Dictionary<SceneObject, NinecraftPiece> _slotDict = [];

    public string SnapSound => _snapSound;

    public static bool IsSlot(SceneObject sceneObject) => sceneObject.Tag == SlotTag;

    /// <summary>Puts a piece in a slot. One that was there goes to where the new one came from.</summary>
    public void AddPieceToSlot(NinecraftPiece piece, SceneObject slot)
    {
        if (_slotDict.GetValueOrDefault(slot) is { } other && other != piece)
        {
            RemovePieceFromSlot(slot);
            if (piece.PreviousSlot is { } origin)
            {
                UpdatePieceOnSlot(other, origin);
                other.MoveToSlot(origin);
            }
            else
                other.MoveToStartPos();
        }

        UpdatePieceOnSlot(piece, slot);
        if (_slotDict.Count(filled => filled.Value.RightSlot == filled.Key) == Slots)
            _fsm.SendEvent(_successEvent);
    }

    public void RemovePieceFromSlot(SceneObject slot)
    {
        if (_slotDict.Remove(slot, out var piece))
            piece.Transform.SetParent(_pieceContainer);
    }

    /// <summary>Records that a slot holds a piece.</summary>
    public void UpdatePieceOnSlot(NinecraftPiece piece, SceneObject slot)
    {
        _slotDict[slot] = piece;
        piece.Transform.SetParent(slot.Transform);
    }
}
