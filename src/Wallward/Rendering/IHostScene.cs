namespace Wallward.Host.Rendering;

/// <summary>What the window runs: something that advances by real time and draws itself.</summary>
public interface IHostScene
{
    /// <summary>Advances by this much real time (already multiplied by --speed).</summary>
    void Step(float seconds);
    /// <summary>Background colour of the play area.</summary>
    Microsoft.Xna.Framework.Color Background { get; }
    void Draw(FrameContext frame);
}
