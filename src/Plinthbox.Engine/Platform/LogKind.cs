/*
 * Decides which console stream and prefix Log gives a message.
 */
namespace Plinthbox.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
}
