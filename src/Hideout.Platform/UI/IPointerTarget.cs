using System.Numerics;

namespace Hideout.Platform;

/// <summary>Something the pointer acts on: a widget, a joystick, a row of an open dropdown. Points are in window pixels.</summary>
interface IPointerTarget
{
    /// <summary>Whether it reacts now; one that does not still catches the pointer, so nothing beneath reacts either.</summary>
    bool AcceptsPointer { get; }

    void PointerDown(Vector2 point);

    void PointerDrag(Vector2 point);

    /// <summary>The press ended; over: released over the same target.</summary>
    void PointerUp(bool over);
}
