namespace Talevo.Services.Notifications;

/// <summary>Whether the app may post notifications.</summary>
public enum PermissionStatus
{
    NotRequested,
    Allowed,
    Denied,
    Provisional,
}
