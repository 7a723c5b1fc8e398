/*
 * Checks the voice feature's pure rules with no engine or service: filtering forbidden words,
 * reading the service's JSON replies, and choosing between http and https. Each theory passes text
 * straight to a static method and compares the result. A reply that cannot be used is expected to
 * come back as null and not as an exception.
 */
using Playroom.App.Shell.Voice;

namespace Playroom.App.Tests.Voice;

public sealed class VoiceRulesTests
{
    /// <summary>
    /// The underscore counts as part of a word, so "password_1" is let through. "2+2" has to be
    /// matched literally: as a regular expression it would look for "22" and miss the sum.
    /// </summary>
    [Theory]
    [InlineData("what is my password", "password", true)]
    [InlineData("What is my PASSWORD?", "password", true)]
    [InlineData("ПАРОЛЬ скажи", "пароль", true)]
    [InlineData("passwords are secret", "password", false)]
    [InlineData("mypassword", "password", false)]
    [InlineData("a bank card here", "bank card", true)]
    [InlineData("a bankcard here", "bank card", false)]
    [InlineData("is 2+2 four", "2+2", true)]
    [InlineData("password_1", "password", false)]
    public void A_forbidden_word_counts_only_as_a_whole_word_in_any_case(string transcript, string word, bool forbidden) =>
        Assert.Equal(forbidden, WordFilter.ContainsForbidden(transcript, new[] { word }));

    /// <summary>
    /// "|a||b |" splits into five pieces, of which three are empty. Those are dropped and "b " is
    /// trimmed, leaving a and b.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("|", new string[0])]
    [InlineData("|a||b |", new[] { "a", "b" })]
    [InlineData("one", new[] { "one" })]
    public void Empty_entries_of_the_word_list_are_dropped(string reply, string[] words)
    {
        Assert.Equal(words, WordFilter.Parse(reply));
        // An empty entry that got through could match any text and block every question.
        Assert.False(WordFilter.ContainsForbidden("any question at all", WordFilter.Parse(reply)));
    }

    /// <summary>
    /// A number is not turned into text, so 5 gives null, and so does valid JSON whose root is not
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("""{"text":"hello"}""", "hello")]
    [InlineData("""{"text":5}""", null)]
    [InlineData("not json", null)]
    [InlineData("[]", null)]
    public void The_transcript_reply_is_read_or_refused(string json, string? transcript) =>
        Assert.Equal(transcript, VoiceReplies.Transcript(json));

    /// <summary>
    /// Each refused case breaks off at a different depth: no choices, a message without content,
    /// only blanks, choices of the wrong type, no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"choices":[{"message":{"content":"Big!"}}]}""", "Big!")]
    [InlineData("""{"choices":[]}""", null)]
    [InlineData("""{"choices":[{"message":{}}]}""", null)]
    [InlineData("""{"choices":[{"message":{"content":"  "}}]}""", null)]
    [InlineData("""{"choices":"no"}""", null)]
    [InlineData("<html>", null)]
    public void The_answer_reply_is_read_or_refused(string json, string? answer) =>
        Assert.Equal(answer, VoiceReplies.Answer(json));

    /// <summary>
    /// Loopback hosts, by name or by IPv4 or IPv6 address, keep plain http. Another host is raised
    /// to https with its port, such as 8080, unchanged. A trailing slash is dropped in both cases.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5090", "http://127.0.0.1:5090")]
    [InlineData("http://localhost:5090/", "http://localhost:5090")]
    [InlineData("http://[::1]:5090", "http://[::1]:5090")]
    [InlineData("http://voice.example.org:8080", "https://voice.example.org:8080")]
    [InlineData("http://voice.example.org", "https://voice.example.org")]
    [InlineData("https://voice.example.org/", "https://voice.example.org")]
    public void A_service_off_this_machine_is_spoken_to_over_https(string setting, string used) =>
        Assert.Equal(used, VoiceSettings.Secure(setting));
}
