/*
 * Fires the cues of the film being played, by comparing the player's frame with two queues, one of
 * subtitles and one of events. StartCues finds the content listed for the clip, fills the queues
 * and starts a routine that empties them as frames go by. When a film that does not loop ends,
 * FlushCues sends what is left and then the completion event. Any event sent may start or stop a
 * sequence, so the code checks the shared sequence count or works on copies.
 */
namespace Orvo.Framework;

// What happens at given frames of a film: subtitles, events, and the event at its end.
public sealed partial class VideoController
{
    [Serialized]
    private StateMachine? _linkedFSM;

    [Serialized]
    private VideoContent[] _content = [];

    private readonly Queue<VideoSubtitle> _subtitlesLeft = [];
    private readonly Queue<SpecialEvent> _eventsLeft = [];
    private VideoContent? _currentVideoContent;
    private VideoSubtitle? _subtitleShown;
    private Routine? _cueRoutine;

    private void StartCues(VideoPlayer player, VideoClip clip)
    {
        // A clip without listed content gives null, so both queues stay empty and the cue routine
        // ends at once.
        _currentVideoContent = Array.Find(_content, content => content.Describes(clip));
        // Forgets the previous film's subtitle, so that this film's first one does not end it.
        _subtitleShown = null;
        Refill(_subtitlesLeft, _currentVideoContent?.Subtitles);
        Refill(_eventsLeft, _currentVideoContent?.SpecialEvents);
        _cueRoutine = StartRoutine(CueCoroutine(player));

        static void Refill<T>(Queue<T> queue, T[]? items)
        {
            queue.Clear();
            Array.ForEach(items ?? [], queue.Enqueue);
        }
    }

    private IEnumerable<Wait> CueCoroutine(VideoPlayer player)
    {
        var sequence = _sequenceCount;
        // The count changes when an event just sent replaces or stops the sequence; the queues may
        // then hold another film's cues.
        while (sequence == _sequenceCount && _subtitlesLeft.Count + _eventsLeft.Count > 0)
        {
            // Only the head of each queue is tested, hence the need for frame order. Due cues go
            // out without a wait between them: if the player jumps from frame 99 to 103, a
            // subtitle at 100 and an event at 102 are both handled in the same pass, subtitle
            // first.
            if (_subtitlesLeft.TryPeek(out var subtitle) && player.Frame >= subtitle.StartFrame)
                ShowSubtitle(_subtitlesLeft.Dequeue(), player.FrameRate);
            else if (_eventsLeft.TryPeek(out var due) && player.Frame >= due.Frame)
                _eventsLeft.Dequeue().Send();
            else
                yield return Wait.NextFrame;
        }
    }

    private void ShowSubtitle(VideoSubtitle subtitle, float frameRate)
    {
        // A subtitle still up when the next is due is ended first, so its completion event goes
        // out before the new line starts.
        if (_subtitleShown is { } cutShort)
            EndSubtitle(cutShort);
        _subtitleShown = subtitle;
        // From frame 100 to 148 at 24 frames a second, the line is shown for 2 seconds. An end
        // frame left at 0 gives a negative count, and the line is spoken instead.
        var frames = subtitle.EndFrame - subtitle.StartFrame;
        if (frames > 0)
            SpeechController.Instance!.PlayUnvoicedSpeech(subtitle.Id, frames / frameRate, () => EndSubtitle(subtitle));
        else
            SpeechController.Instance!.PlaySpeech(subtitle.Id, fadeMusic: false, () => EndSubtitle(subtitle));
    }

    private void EndSubtitle(VideoSubtitle subtitle)
    {
        _subtitleShown = null;
        _linkedFSM?.SendEvent(subtitle.CompletedEvent);
    }

    /// <summary>Sends whatever a film that has ended has not sent yet, then its own event.</summary>
    private void FlushCues()
    {
        _cueRoutine?.Stop();
        // Copied before anything is sent, because an event may start another film, which refills
        // the queues and replaces the content.
        var (events, subtitles, content) = (_eventsLeft.ToArray(), _subtitlesLeft.ToArray(), _currentVideoContent);
        Array.ForEach(events, due => due.Send());
        // These subtitles are never shown; only their completion events are sent, for state
        // machines that wait on them.
        Array.ForEach(subtitles, EndSubtitle);
        content?.SendCompletion(_linkedFSM);
    }

    private void OnLoopPointReached(VideoPlayer player)
    {
        // A looping film reports completion at every loop point. Others report it once, through
        // FlushCues.
        if (player.Loops)
            _currentVideoContent?.SendCompletion(_linkedFSM);
    }

    /// <summary>The cues of one film, each kind in the order of its frames.</summary>
    private sealed class VideoContent
    {
        [Serialized]
        private string _clipName = null!;

        [Serialized]
        private StateMachine? _fsmToNotify;

        [Serialized]
        private string _completedEvent = "";

        [Serialized]
        private VideoSubtitle[] _subtitles = [];

        [Serialized]
        private SpecialEvent[] _specialEvents = [];

        public VideoSubtitle[] Subtitles => _subtitles;

        public SpecialEvent[] SpecialEvents => _specialEvents;

        public bool Describes(VideoClip clip) => _clipName.Equals(clip.Name, StringComparison.OrdinalIgnoreCase);

        public void SendCompletion(StateMachine? fallback) => (_fsmToNotify ?? fallback)?.SendEvent(_completedEvent);
    }

    /// <summary>A line that is shown without its voice up to an end frame, or spoken when it has none.</summary>
    private sealed class VideoSubtitle
    {
        [Serialized, TextKey]
        private string _subtitleId = null!;

        [Serialized]
        private int _startFrame;

        [Serialized]
        private int _endFrame;

        [Serialized]
        private string _completedEvent = "";

        public string Id => _subtitleId;
        public int StartFrame => _startFrame;
        public int EndFrame => _endFrame;
        public string CompletedEvent => _completedEvent;
    }

    /// <summary>
    /// An event goes only to its own state machine; without one nothing is sent, as there is no
    /// fallback to the linked one.
    /// </summary>
    private sealed class SpecialEvent
    {
        [Serialized]
        private int _frame;

        [Serialized]
        private StateMachine? _fsm;

        [Serialized]
        private string _event = "";

        public int Frame => _frame;

        public void Send() => _fsm?.SendEvent(_event);
    }
}
