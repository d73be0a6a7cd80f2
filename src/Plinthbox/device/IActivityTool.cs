namespace Plinthbox;

/// <summary>
/// The native plug-in's static class as the host reaches it: methods called by name with texts
/// and booleans. It answers later, through host messages to the scene object named at "init".
/// </summary>
public interface IActivityTool
{
    /// <summary>Calls the named method; the result is the method's text, or null for none.</summary>
    string? CallStatic(string method, params object[] args);
}
