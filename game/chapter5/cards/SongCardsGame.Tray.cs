namespace Orvo.Pell;

public sealed partial class SongCardsGame
{
    // The places on the tray are where the cards are dealt to, so that none lies over another.
    private readonly List<float> _trayPlaces = [];

    private void NoteTrayPlaces()
    {
        foreach (var card in _songCardFSMs)
            _trayPlaces.Add(_inventory.ToLocal(card.Transform.PositionXY).X);
    }

    /// <summary>
    /// Gives each card out of a slot a place of its own on the tray: a card that has one keeps it, one that the player
    /// left elsewhere takes the free place nearest to it, and those that fall take the free place nearest below them.
    /// </summary>
    private Dictionary<SongCard, float> ShareTrayPlaces(IReadOnlyCollection<SongCard> falling)
    {
        var taken = new bool[_trayPlaces.Count];
        var loose = _songCardFSMs
            .Select(static machine => machine.GetComponent<SongCard>()!)
            .Where(card => card.CurrentSlot is null && !card.IsDragged && !falling.Contains(card))
            .ToList();
        foreach (var card in loose)
        {
            if (card.TrayPlace is { } place)
                taken[place] = true;
        }
        foreach (var card in loose.Where(static card => card.TrayPlace is null))
            card.SlideTo(TakeNearestPlace(card, taken));

        var places = new Dictionary<SongCard, float>();
        foreach (var card in falling)
            places[card] = TakeNearestPlace(card, taken);
        return places;
    }

    private float TakeNearestPlace(SongCard card, bool[] taken)
    {
        var x = _inventory.ToLocal(card.Transform.PositionXY).X;
        var nearest = Enumerable
            .Range(0, _trayPlaces.Count)
            .Where(place => !taken[place])
            .MinBy(place => Math.Abs(_trayPlaces[place] - x));
        taken[nearest] = true;
        card.TrayPlace = nearest;
        return _inventory.ToWorld(new Vector2(_trayPlaces[nearest], 0)).X;
    }
}
