/*
 * Gives each UI test a new current world, static helpers that put objects into it, and pointer
 * input that goes through it. The constructor runs before a derived class's constructor body but
 * after its field initializers, so derived tests must build their scene in the body. Fed input
 * needs a Step before widgets react; Press, Release and Tap include it.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Engine.Tests.Ui;

/// <summary>A fresh world with helpers to build widgets and to drive the pointer frame by frame.</summary>
public abstract class UiKit
{
    protected const float Frame = 1 / 60f;

    protected UiKit()
    {
        Log.ToStandardError = false;
        Log.ResetCounters();
        World.Create();
    }

    protected static SceneObject MakeCanvas(string name = "Canvas", int sortOrder = 0, bool behindWorld = false)
    {
        var o = new SceneObject(name);
        var c = o.AddComponent<Canvas>();
        c.sortOrder = sortOrder;
        c.drawBehindWorld = behindWorld;
        return o;
    }

    /// <summary>An object with a top-left anchored rectangle and an opaque image.</summary>
    protected static SceneObject MakePanel(string name, Transform parent, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Set(UiRect.TopLeft, new Vector2(x, y), new Vector2(w, h));
        o.AddComponent<UiImage>();
        return o;
    }

    /// <summary>
    /// Adds the widget last, so its rectangle and image are already on the object when it arrives.
    /// </summary>
    protected static T MakeWidget<T>(string name, Transform parent, float x, float y, float w, float h) where T : UiSelectable, new() =>
        MakePanel(name, parent, x, y, w, h).AddComponent<T>();

    protected static void Step() => World.Current.Step(Frame);

    protected static void Press(float x, float y)
    {
        Input.FeedPointer(true, new Vector2(x, y));
        Step();
    }

    protected static void Release(float x, float y)
    {
        Input.FeedPointer(false, new Vector2(x, y));
        Step();
    }

    /// <summary>
    /// Takes two frames, so the press is handled before the release is fed.
    /// </summary>
    protected static void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }
}
