/*
 * Runs an emitter's voices: one main voice, possibly waiting for its start time, and the overlays
 * packed in the first _shotCount slots of _shots. The output calls Tick each update, which starts
 * a due main voice, drops ended voices, then sends settings to the backend if something changed.
 * Setters only mark a change or re-anchor, so the device hears it at the next Tick. Voices need an
 * Output, and removal from it stops them before Output is cleared.
 */
namespace Vantrel.Engine.Audio;

public partial class AudioEmitter
{
    /// <summary>The output's frame work for this emitter: due starts, ended voices, changed volumes.</summary>
    internal void Tick(double now)
    {
        if (_hasMain && !_main.Started && _main.StartTime <= now)
        {
            BeginVoice(ref _main, now);
        }

        // Runs after the start, so a voice begun on a disposed clip, whose length counts as 0, is
        // retired in this same tick.
        RetireEnded(now);
        var listener = Output?.ListenerVersion ?? 0;
        if (_changed || listener != _listenerVersion)
        {
            _changed = false;
            _listenerVersion = listener;
            PushToBackend();
        }
    }

    private void StartMain(double delay, string operation)
    {
        if (Output is not { } output)
        {
            RefuseDetached(operation);
            return;
        }

        if (_clip is null)
        {
            return;
        }

        StopMain();
        var now = output.Time;
        _main = AudioVoice.Scheduled(_clip, now + delay, _pitch, 1f, _loop);
        _hasMain = true;
        if (delay <= 0d)
        {
            BeginVoice(ref _main, now);
        }
    }

    private void BeginVoice(ref AudioVoice voice, double now)
    {
        // Timing starts even when the backend returns -1, so a silent voice still advances and
        // ends on the audio clock.
        voice.Begin(now);
        // A disposed clip has no data left to give the device; it plays as silence of no length.
        voice.BackendId = voice.Clip.IsDisposed ? -1 : Output!.Backend.StartVoice(Output.Playable(voice.Clip), EffectiveVolume * voice.VolumeScale, voice.Pitch, voice.Loop);
    }

    private void StopMain()
    {
        if (_hasMain)
        {
            StopVoice(ref _main);
            _hasMain = false;
        }
    }

    private void StopVoice(ref AudioVoice voice)
    {
        if (voice.BackendId >= 0)
        {
            Output?.Backend.StopVoice(voice.BackendId);
            voice.BackendId = -1;
        }
    }

    private void RetireEnded(double now)
    {
        if (_hasMain && _main.HasEnded(now))
        {
            StopMain();
        }

        // Compacts in place, keeping oldest first, which PlayOverlay needs to evict slot 0: if B
        // of A, B, C ended, C moves to slot 1 and kept is 2.
        var kept = 0;
        for (var i = 0; i < _shotCount; i++)
        {
            if (_shots[i].HasEnded(now))
            {
                StopVoice(ref _shots[i]);
                continue;
            }

            _shots[kept++] = _shots[i];
        }

        _shotCount = kept;
    }

    private void Reanchor()
    {
        var now = Output?.Time ?? 0d;
        if (_hasMain)
        {
            // Banks the position at the old pitch first: 3 s played at pitch 1, then 1 s at pitch
            // 2, gives 5.
            _main.Reanchor(now, _pitch, _loop);
        }

        for (var i = 0; i < _shotCount; i++)
        {
            _shots[i].Reanchor(now, _pitch, loop: false);
        }

        _changed = true;
    }

    private void PushToBackend()
    {
        if (Output is not { } output)
        {
            return;
        }

        var volume = EffectiveVolume;
        if (_hasMain && _main.BackendId >= 0)
        {
            output.Backend.UpdateVoice(_main.BackendId, volume, _main.Pitch, _main.Loop);
        }

        for (var i = 0; i < _shotCount; i++)
        {
            if (_shots[i].BackendId >= 0)
            {
                output.Backend.UpdateVoice(_shots[i].BackendId, volume * _shots[i].VolumeScale, _shots[i].Pitch, loop: false);
            }
        }
    }

    private void RefuseDetached(string operation) =>
        Log.Warning($"{operation} ignored: the audio emitter is not enabled in a running scene.", this);
}
