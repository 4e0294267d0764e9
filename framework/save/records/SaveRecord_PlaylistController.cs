/*
 * Saves the playlist state and name, and adds the clip and sample position when the state is
 * Playing. Reading restarts the playlist by name, then either goes to the saved clip and position
 * or stops.
 */
namespace Orvo.Framework;

/// <summary>The music and how far it has played. Music that was not simply playing comes back stopped.</summary>
public sealed class SaveRecord_PlaylistController : SaveRecord<PlaylistController>
{
    public override void Write(PlaylistController value, SaveWriter writer)
    {
        var state = value.State;
        writer.Write((int)state);
        writer.Write(value.Playlist?.Name ?? "");
        if (state != PlaylistState.Playing)
            return;

        writer.Write(value.CurrentClip!.Name);
        writer.Write(value.SamplePosition);
    }

    public override void ReadInto(PlaylistController target, SaveReader reader)
    {
        var wasPlaying = reader.ReadEnum<PlaylistState>() == PlaylistState.Playing;
        var playlist = reader.ReadString();
        // Everything written is read before the playlist is looked up, so that leaving early for
        // an unknown playlist does not shift the records that follow.
        var (clip, position) = wasPlaying ? (reader.ReadString(), reader.ReadInt32()) : ("", 0);
        if (!Audio.HasPlaylist(playlist))
            return;

        target.StartPlaylist(playlist);
        if (wasPlaying)
        {
            target.PlayClip(clip);
            target.SamplePosition = position;
        }
        else
            target.Stop();
    }
}
