/*
 * Collects the sound groups that have a speaker as they are played. On each frame it keeps those
 * still playing, groups them by speaker and throws if one speaker has two.
 */
using Orvo.Framework;

namespace Orvo.Tests.Playthrough;

/// <summary>Nobody says two lines at once: at no frame do two voices of one speaker sound together.</summary>
internal sealed class SpeakerVoices
{
    private readonly Player _player;
    private readonly HashSet<string> _heard = [];
    private TestGame? _game;

    private SpeakerVoices(Player player) => _player = player;

    public static void Watch(Player player) => player.CheckEachFrame(new SpeakerVoices(player).Check);

    private void Check()
    {
        // When the player's game is replaced, voices of the old one no longer count and the
        // handler is attached again.
        if (_game != _player.Game)
        {
            _game = _player.Game;
            _heard.Clear();
            Audio.Played += Heard;
        }

        var speaking = _heard.Where(Audio.IsPlaying).GroupBy(LocalizationManager.GetSpeaker);
        if (speaking.FirstOrDefault(lines => lines.Count() > 1) is { } twice)
            throw new InvalidOperationException(
                $"{twice.Key} says {string.Join(" and ", twice.Order())} at once, in {Scenes.Active.Name}."
            );
    }

    private void Heard(string group)
    {
        if (LocalizationManager.GetSpeaker(group) != Speaker.None)
            _heard.Add(group);
    }
}
