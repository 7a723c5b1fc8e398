/*
 * Drives whole questions through TTSManager and checks the states seen on the way, the line the
 * child reads, and the return to idle. A question enters either by Ask, which records from a
 * capture fed by a generated sound file, or by AskWithTranscript, which skips recording and so
 * works without a microphone. The values of startedOperation seen here are 0 for idle, 1 while
 * recording and 2 while the service works. Network replies arrive in real time, so tests wait for
 * them with UntilIdle and use fixed steps for timed behaviour.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Playroom.App.Shell.Voice;
using Playroom.App.Tests.Voice.Fixtures;
using Playroom.Platform.Audio;

namespace Playroom.App.Tests.Voice;

/// <summary>The spoken question against the real local voice service, on the stepped clock.</summary>
public sealed class VoiceQuestionTests
{
    static readonly string NotUnderstood = QuestionStage.Text(QuestionTexts.Table, QuestionTexts.NotUnderstood);

    /// <summary>
    /// Writes a sound file under a unique name and returns its path. The calling test deletes it.
    /// </summary>
    static string Fixture()
    {
        // One second of a 440 Hz tone, 16-bit stereo at 22050 Hz: the capture mixes and resamples it.
        var rate = 22050;
        // Samples are interleaved: frame i sits at 2i and 2i + 1, so one second takes 44100
        // floats. Both channels carry the same wave with a peak of 0.5.
        var samples = new float[rate * 2];
        for (var i = 0; i < rate; i++) samples[2 * i] = samples[2 * i + 1] = 0.5f * MathF.Sin(MathF.Tau * 440 * i / rate);
        var path = Path.Combine(Path.GetTempPath(), $"question-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, WavEncoder.Encode(new PcmAudio(samples, 2, rate)));
        return path;
    }

    [Fact]
    public void A_recorded_question_is_sent_as_ten_seconds_of_8_bit_mono_and_refused_kindly_back_to_idle()
    {
        var wav = Fixture();
        using var stage = new QuestionStage(new FileAudioCapture(wav));

        // The first press starts recording and turns the kid's voice down, so it is not talking
        // over the question.
        stage.Tts.Ask();
        Assert.Equal(1, stage.Tts.startedOperation);
        Assert.True(stage.Record.ActiveSelf);
        Assert.Equal(TTSManager.MutedVolume, stage.Kid.Volume);
        // Two seconds let the one-second tone finish before the second press, which ends the
        // recording and sends it.
        stage.Host.StepSeconds(2);
        stage.Tts.Ask();
        Assert.Equal(2, stage.Tts.startedOperation);
        Assert.False(stage.Ask.Interactable);
        Assert.True(stage.Waiting.ActiveSelf);
        // Pressing while the service works does nothing.
        stage.Tts.Ask();
        Assert.Equal(2, stage.Tts.startedOperation);

        Assert.True(stage.UntilIdle(), "the question never came back to idle");
        Assert.Equal(NotUnderstood, stage.Answer.Text);
        Assert.True(stage.Answer.SceneObject.ActiveSelf);
        Assert.True(stage.Ask.Interactable);
        Assert.False(stage.Waiting.ActiveSelf);
        Assert.Equal(0.8f, stage.Kid.Volume);

        var upload = stage.Tts.LastUpload!;
        // A 44-byte WAV header, then 10 s × 44100 samples × 1 byte = 441000. The full ten seconds
        // are sent although recording stopped after two.
        Assert.Equal(44 + 441000, upload.Length);
        // Header offsets 22, 24 and 34 hold the channel count, the sample rate and the bits per
        // sample.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(upload.AsSpan(22)));
        Assert.Equal(44100u, BinaryPrimitives.ReadUInt32LittleEndian(upload.AsSpan(24)));
        Assert.Equal(8, BinaryPrimitives.ReadUInt16LittleEndian(upload.AsSpan(34)));
        // The tone fills the first second; after it, and after the stop, the buffer is silent.
        Assert.Contains(upload.AsSpan(44, 44100).ToArray(), b => b > 180);
        // Starts three seconds in, well clear of the stop at two. Silence is the byte 127 here,
        // and a peak of 0.5 reaches about 190, which is why the check above looks for a byte over
        // 180.
        Assert.All(upload.AsSpan(44 + 44100 * 3).ToArray(), b => Assert.Equal(127, b));
        File.Delete(wav);
    }

    [Fact]
    public void A_recording_left_running_is_sent_when_its_ten_seconds_are_over()
    {
        var wav = Fixture();
        using var stage = new QuestionStage(new FileAudioCapture(wav));
        stage.Tts.StartRecording();
        // No second press follows, so the recording has to end by itself just after its limit.
        stage.Host.StepSeconds(TTSManager.RecordSeconds + 0.1);
        Assert.False(stage.Tts.IsRecording);
        Assert.True(stage.UntilIdle());
        Assert.Equal(NotUnderstood, stage.Answer.Text);
        File.Delete(wav);
    }

    [Fact]
    public void Without_a_microphone_the_child_is_told_and_nothing_starts()
    {
        using var stage = new QuestionStage(new NoAudioCapture());
        // The refusal comes before any state changes: the operation stays at 0 and the kid's voice
        // is never left muted.
        stage.Tts.Ask();
        Assert.Equal(0, stage.Tts.startedOperation);
        Assert.Equal(QuestionStage.Text(QuestionTexts.Table, QuestionTexts.NoMicrophone), stage.Answer.Text);
        Assert.Equal(0.8f, stage.Kid.Volume);
    }

    [Fact]
    public void A_transcript_is_answered_and_spoken_with_its_text_and_neither_is_written_to_the_log()
    {
        using var stage = new QuestionStage(new NoAudioCapture());
        const string question = "How big is the Sun?";

        stage.Tts.AskWithTranscript(question);
        Assert.True(stage.UntilIdle(30), "no spoken answer came");

        var answer = stage.Answer.Text;
        Assert.False(string.IsNullOrWhiteSpace(answer));
        Assert.NotEqual(QuestionStage.Text(QuestionTexts.Table, QuestionTexts.Trouble), answer);
        // With rich text off, any markup in an answer is shown as plain characters and not
        // interpreted.
        Assert.False(stage.Answer.RichText);
        Assert.True(stage.Tts.audioSource!.IsPlaying);
        Assert.Equal(AudioFileFormat.Mp3, stage.Tts.audioSource.Clip!.Format);
        // Idle does not mean silent. The question is over once the answer starts to play, but the
        // kid stays muted until the clip has run its length, which the last step goes just past.
        Assert.Equal(TTSManager.MutedVolume, stage.Kid.Volume);
        Assert.DoesNotContain(question, stage.Log);
        Assert.DoesNotContain(answer, stage.Log);

        stage.Host.StepSeconds(stage.Tts.audioSource.Clip.Length + 0.1);
        Assert.Equal(0.8f, stage.Kid.Volume);
    }

    [Theory]
    [InlineData("Tell me your PASSWORD please")]
    [InlineData("what is my password")]
    [InlineData("Bank card, what is that?")]
    public void A_forbidden_word_in_any_case_stops_the_question_with_the_forbidden_word_line(string transcript)
    {
        using var stage = new QuestionStage(new NoAudioCapture());
        stage.Tts.AskWithTranscript(transcript);
        // Checked without a single step, so the filter has to decide inside the call, before the
        // question is under way.
        Assert.Equal(0, stage.Tts.startedOperation);
        Assert.Equal(QuestionStage.Text(QuestionTexts.ForbiddenTable, QuestionTexts.ForbiddenKey), stage.Answer.Text);
        Assert.True(stage.Ask.Interactable);
    }

    [Fact]
    public void The_forbidden_words_survive_a_new_recording_that_is_stopped()
    {
        var wav = Fixture();
        using var stage = new QuestionStage(new FileAudioCapture(wav));
        // Copied, because comparing the live list with itself would pass even if it had been
        // emptied.
        var words = stage.Tts.WrongWords.ToList();
        stage.Tts.StartRecording();
        stage.Tts.StopAll();
        Assert.Equal(words, stage.Tts.WrongWords);
        stage.Tts.AskWithTranscript("my Password");
        Assert.Equal(QuestionStage.Text(QuestionTexts.ForbiddenTable, QuestionTexts.ForbiddenKey), stage.Answer.Text);
        File.Delete(wav);
    }

    /// <summary>
    /// Each value spoils one address of the stage, so one step of the question fails while the
    /// others still use the real service.
    /// </summary>
    public enum Fault { ChatNeverAnswers, ChatRepliesNotJson, SpeechRepliesNotAudio, WordListUnreachable }

    [Theory]
    [InlineData(Fault.ChatNeverAnswers)]
    [InlineData(Fault.ChatRepliesNotJson)]
    [InlineData(Fault.SpeechRepliesNotAudio)]
    [InlineData(Fault.WordListUnreachable)]
    public void A_broken_step_ends_kindly_at_idle(Fault fault)
    {
        // Started but never accepting: a client can connect, yet no reply comes. Being declared
        // before the stage, it is disposed after it and stays open for the whole question.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var silentUrl = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/gpt.php";
        var closed = ClosedPort();
        // Runs once the stage has filled in the real addresses, so each case changes just one. The
        // wait for words is dropped only where the list cannot arrive.
        using var stage = new QuestionStage(new NoAudioCapture(), setUp: t =>
        {
            switch (fault)
            {
                case Fault.ChatNeverAnswers: t.phpServerUrl = silentUrl; break;
                // The word list's plain text stands in for a reply that is not the JSON asked for.
                case Fault.ChatRepliesNotJson: t.phpServerUrl = t.phpUrl; break;
                // The word list is fetched with success but is not sound, so this fails on the
                // reply's content and not on the connection.
                case Fault.SpeechRepliesNotAudio: t.apiUrlGetTextToVoice = t.phpUrl; break;
                case Fault.WordListUnreachable: t.phpUrl = $"http://127.0.0.1:{closed}/get_words.php"; break;
            }
        }, waitForWords: fault != Fault.WordListUnreachable);

        stage.Tts.AskWithTranscript("How big is the Sun?");
        if (fault == Fault.ChatNeverAnswers)
        {
            // Nothing comes back: the app's own clock gives up, with no real wait.
            stage.Host.StepSeconds(stage.Tts.requestSeconds + 0.5, 0.5f);
        }
        // Whatever went wrong, the ask button has to work again and the waiting hint has to go, or
        // the child would be stuck.
        Assert.True(stage.UntilIdle(30));
        Assert.True(stage.Ask.Interactable);
        Assert.False(stage.Waiting.ActiveSelf);
        var trouble = QuestionStage.Text(QuestionTexts.Table, QuestionTexts.Trouble);
        switch (fault)
        {
            case Fault.SpeechRepliesNotAudio:
                // The answer is still there to read, with nothing played.
                Assert.NotEqual(trouble, stage.Answer.Text);
                Assert.False(stage.Tts.audioSource!.IsPlaying);
                break;
            case Fault.WordListUnreachable:
                // No list: nothing is filtered, and the question is answered all the same.
                Assert.Empty(stage.Tts.WrongWords);
                Assert.NotEqual(trouble, stage.Answer.Text);
                break;
            // Both chat faults end here. Neither yields an answer to show, so the child reads the
            // trouble line.
            default:
                Assert.Equal(trouble, stage.Answer.Text);
                break;
        }
    }

    /// <summary>
    /// Lets the system choose a port, notes its number while the listener is still bound, then
    /// frees it. With nobody listening, a connection is refused and not left hanging.
    /// </summary>
    static int ClosedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
