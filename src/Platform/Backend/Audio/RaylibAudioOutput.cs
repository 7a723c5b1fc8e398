/*
 * Keeps a ClipSound per clip and a VoicePlayback per voice being heard, stored in the voice's
 * OutputState so that later calls find it. Play starts a playback and adds it to live. Stop
 * releases it at once, while Finish moves it to draining, where its tail may sound until Update
 * sees it end or its deadline pass. Update has to be called regularly, because raylib's music
 * streams are refilled there. LiveVoices counts draining playbacks too and keeps TrimIdleClips
 * from freeing a clip in use.
 */
using Raylib_cs;
using Playroom.Platform.Audio;

namespace Playroom.Platform.Backend.Audio;

/// <summary>
/// Makes the audio system's voices heard through raylib. Clips with samples play as sounds (an alias
/// per voice, or a sound cut at the voice's start time); compressed clips with no samples stream as
/// music. Time, looping and ending are the audio system's: this only follows.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Idle clips kept ready to play again; beyond this the longest unused are let go.</summary>
    const int IdleClipsKept = 48;
    /// <summary>A music stream further than this from the voice's time is moved to it.</summary>
    const float MusicDriftSeconds = 0.15f;

    /// <summary>
    /// Clips are matched by reference. A null value records a clip that gave no sound, so playing
    /// it again does not repeat the attempt while the entry lasts.
    /// </summary>
    readonly Dictionary<AudioClip, ClipSound?> clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>Longest a finished voice may go on sounding before it is cut.</summary>
    const double DrainSeconds = 1.0;

    /// <summary>
    /// A playback is in live or in draining, never in both; a draining one no longer belongs to a
    /// voice.
    /// </summary>
    readonly HashSet<VoicePlayback> live = new();
    readonly List<(VoicePlayback Playback, long Deadline)> draining = new();
    /// <summary>
    /// Rises with each use of a usable clip and serves as the clock for LastUsed.
    /// </summary>
    long uses;

    public void Play(AudioVoice voice)
    {
        var clip = ClipFor(voice.Clip);
        if (clip is null) return;
        var playback = new VoicePlayback(clip);
        // A playback is counted and attached only once it has started; after a failure the voice
        // simply has nothing to control here.
        if (!Start(playback, voice)) return;
        clip.LiveVoices++;
        live.Add(playback);
        voice.OutputState = playback;
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.OutputState is not VoicePlayback p) return;
        voice.OutputState = null;
        Retire(p);
    }

    public void Finish(AudioVoice voice)
    {
        if (voice.OutputState is not VoicePlayback p) return;
        voice.OutputState = null;
        live.Remove(p);
        // With looping left on, the stream would begin again instead of ending during the drain.
        if (p.Music is { } music)
        {
            // Music is a struct handed to raylib by value each update, so the copy kept is changed.
            music.Looping = false;
            p.Music = music;
        }
        // The deadline is in Stopwatch ticks, one second's worth ahead of now.
        draining.Add((p, System.Diagnostics.Stopwatch.GetTimestamp() + (long)(DrainSeconds * System.Diagnostics.Stopwatch.Frequency)));
    }

    public void Pause(AudioVoice voice)
    {
        if (voice.OutputState is not VoicePlayback p) return;
        // Kept as a flag because Update skips paused streams and Seek has to restore the pause.
        p.Paused = true;
        if (p.Sound is { } s) Raylib.PauseSound(s);
        if (p.Music is { } m) Raylib.PauseMusicStream(m);
    }

    public void Resume(AudioVoice voice)
    {
        if (voice.OutputState is not VoicePlayback p) return;
        p.Paused = false;
        if (p.Sound is { } s) Raylib.ResumeSound(s);
        if (p.Music is { } m) Raylib.ResumeMusicStream(m);
    }

    public void Seek(AudioVoice voice)
    {
        if (voice.OutputState is not VoicePlayback p) return;
        if (p.Music is { } m)
        {
            // Small drift is left alone: with the voice at 10.10 s a stream at 10.00 plays on, but
            // with the voice at 10.20 s it is moved.
            if (MathF.Abs(Raylib.GetMusicTimePlayed(m) - (float)voice.Time) > MusicDriftSeconds)
                Raylib.SeekMusicStream(m, (float)voice.Time);
            return;
        }
        // A sound cannot seek: it is replaced by one that starts at the new time.
        Release(p);
        // The same playback object is started again, so its place in live, the clip's count and
        // OutputState stay valid. Start fails when the new time is at or past the clip's end, and
        // those three are then undone here.
        if (!Start(p, voice))
        {
            voice.OutputState = null;
            live.Remove(p);
            p.Clip.LiveVoices--;
            return;
        }
        // Start plays at once, so a paused voice must be paused again.
        if (p.Paused && p.Sound is { } s) Raylib.PauseSound(s);
    }

    public void SetGain(AudioVoice voice)
    {
        if (voice.OutputState is not VoicePlayback p) return;
        if (p.Sound is { } s) Raylib.SetSoundVolume(s, voice.Gain);
        if (p.Music is { } m) Raylib.SetMusicVolume(m, voice.Gain);
    }

    public void Update()
    {
        foreach (var p in live)
            if (p.Music is { } m && !p.Paused) Raylib.UpdateMusicStream(m);
        if (draining.Count == 0) return;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (var i = draining.Count - 1; i >= 0; i--)
        {
            var (p, deadline) = draining[i];
            if (p.Music is { } m) Raylib.UpdateMusicStream(m);
            if (now < deadline && IsSounding(p)) continue;
            draining.RemoveAt(i);
            Retire(p);
        }
    }

    public void Dispose()
    {
        // Playbacks go before clips: aliases share the clip's samples, and music streams read its
        // file bytes.
        foreach (var (p, _) in draining) Release(p);
        draining.Clear();
        foreach (var p in live) Release(p);
        live.Clear();
        foreach (var c in clips.Values) c?.Dispose();
        clips.Clear();
    }

    ClipSound? ClipFor(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var made))
        {
            made = ClipSound.Create(clip);
            clips[clip] = made;
        }
        // Marked on every lookup, so the trimming order follows the latest use and not the time of
        // loading.
        if (made is not null) made.LastUsed = ++uses;
        return made;
    }

    bool Start(VoicePlayback p, AudioVoice voice)
    {
        var clip = p.Clip;
        var rate = Math.Max(voice.Clip.SampleRate, 1);
        var offset = (long)(voice.Time * rate);
        if (clip.Sound is { } baseSound)
        {
            // Within the first hundredth of a second, up to 441 frames at 44100 Hz, the voice
            // plays an alias from the start. Beyond that it needs a sound of its own holding just
            // the remaining samples.
            if (offset <= rate / 100)
            {
                p.Sound = Raylib.LoadSoundAlias(baseSound);
                p.IsAlias = true;
            }
            else
            {
                p.Sound = clip.SoundFrom(offset);
                p.IsAlias = false;
                if (p.Sound is null) return false;
            }
            Raylib.SetSoundVolume(p.Sound.Value, voice.Gain);
            Raylib.PlaySound(p.Sound.Value);
            return true;
        }
        if (clip.FileBytes == IntPtr.Zero) return false;
        // Raylib expects a C string, so the terminating zero is added by hand.
        var fileType = System.Text.Encoding.ASCII.GetBytes(clip.FileType + "\0");
        Music music;
        // Only the file type needs pinning, and just for this call; the file bytes already lie in
        // native memory owned by the ClipSound.
        fixed (byte* type = fileType)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)clip.FileBytes, clip.FileLength);
        if (!Raylib.IsMusicValid(music)) return false;
        music.Looping = voice.Loop;
        p.Music = music;
        Raylib.SetMusicVolume(music, voice.Gain);
        Raylib.PlayMusicStream(music);
        if (voice.Time > 0) Raylib.SeekMusicStream(music, (float)voice.Time);
        return true;
    }

    void Retire(VoicePlayback p)
    {
        // Released before the trim, which may dispose this very clip once its count reaches zero.
        // For a drained playback the removal from live does nothing.
        Release(p);
        live.Remove(p);
        p.Clip.LiveVoices--;
        TrimIdleClips();
    }

    static bool IsSounding(VoicePlayback p) =>
        (p.Sound is { } s && Raylib.IsSoundPlaying(s)) || (p.Music is { } m && Raylib.IsMusicStreamPlaying(m));

    static void Release(VoicePlayback p)
    {
        if (p.Sound is { } s)
        {
            Raylib.StopSound(s);
            // Unloading an alias leaves the shared samples to the clip's own sound, while a sound
            // cut for this voice is freed whole.
            if (p.IsAlias) Raylib.UnloadSoundAlias(s);
            else Raylib.UnloadSound(s);
            p.Sound = null;
        }
        if (p.Music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
            p.Music = null;
        }
    }

    void TrimIdleClips()
    {
        if (clips.Count <= IdleClipsKept) return;
        // Takes only as many as exceed the limit: with 50 clips, at most 2 go. Null entries sort
        // first as use 0, and clips with live voices are passed over, so the count can stay above
        // 48. The array is made first because the loop removes from the dictionary being queried.
        var idle = clips.Where(kv => kv.Value is null || kv.Value.LiveVoices == 0)
            .OrderBy(kv => kv.Value?.LastUsed ?? 0)
            .Take(clips.Count - IdleClipsKept)
            .ToArray();
        foreach (var (clip, sound) in idle)
        {
            sound?.Dispose();
            clips.Remove(clip);
        }
    }
}
