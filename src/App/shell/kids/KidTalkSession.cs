namespace Playroom.App.Shell.Kids;

/// <summary>
/// The talk the kids share for one run of the app: whose turn it is, whether a talk runs, and how
/// the running one hands its turns on. Kept in the engine's session state; <see cref="KidTalkAudio"/>'s
/// statics read and write it.
/// </summary>
public sealed class KidTalkSession
{
    public int CurrentTalkIndex;
    public bool IsPlaying;
    public int TurnsTaken;
    public long OpenedFrame = -1;
    public bool TurnsOpen;
}
