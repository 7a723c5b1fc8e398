namespace Playroom.Platform.Routines;

/// <summary>Something a routine can yield: it resumes on the first routine step where this says stop waiting.</summary>
public interface IWait
{
    bool KeepWaiting();
}
