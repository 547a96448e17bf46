/*
 * Sorts notification templates by kind, read from a member's name or number; undefined text
 * becomes TimeNotification.
 */
namespace Game;

public enum NotificationType
{
    DiamondNotification = 0,
    TimeNotification = 1,
    OneDimondNotification = 2,
}
