using System.Numerics;

namespace Hideout.Platform;

/// <summary>One option of the open dropdown's list; a click on it picks the option and closes the list.</summary>
sealed record DropdownRow(Dropdown dropdown, int index) : IPointerTarget
{
    public bool AcceptsPointer => dropdown.IsInteractable();

    public void PointerDown(Vector2 point) { }

    public void PointerDrag(Vector2 point) { }

    public void PointerUp(bool over)
    {
        if (!over) return;
        UiSystem.Of().expanded = null;
        dropdown.value = index;
    }
}
