namespace Wallward.Engine;

/// <summary>A per-world service that the frame calls at fixed points (UI routing, sound, ...).</summary>
public interface IWorldSystem
{
    /// <summary>After the input snapshot is taken, before physics and updates.</summary>
    void AfterInput() { }
    /// <summary>After every LateUpdate, before removals.</summary>
    void AfterLateUpdate() { }
}
