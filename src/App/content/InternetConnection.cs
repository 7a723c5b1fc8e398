namespace Playroom.App.Content;

/// <summary>What the connectivity check found.</summary>
public enum InternetConnection
{
    OK = 0,
    NoInternet = 1,
    NoServerConnection = 2,
}
