namespace Playroom.App.Vr.Spaceship.States;

/// <summary>A photo holder waiting for its galaxy photo.</summary>
public sealed class state_holderPhoto_Empty
{
    /// <summary>A correct placement left eight or more galaxy photos on their holders.</summary>
    public static readonly TripSignal onCompletePhotos = new("state_holderPhoto_Empty.onCompletePhotos");
}
