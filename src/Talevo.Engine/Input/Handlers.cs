namespace Talevo.Engine.Input;

/// <summary>
/// A component that takes pointer input. An event goes to the nearest node, from the one hit upwards, that has an
/// enabled handler of its kind, and there to all of them.
/// </summary>
public interface IPointerHandler
{
    /// <summary>Whether the node's rectangle catches the pointer even where it has no graphic.</summary>
    bool IsOwnTarget => true;
}

/// <summary>Hears of a button going down on the node, coming up again, and both on the node without a drag.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent e) { }

    /// <summary>Every movement while the left button is held, however small and wherever it leads.</summary>
    void OnMove(PointerEvent e) { }

    /// <summary>Also when a drag elsewhere takes the gesture over, or the window loses the pointer.</summary>
    void OnRelease(PointerEvent e) { }

    void OnClick(PointerEvent e) { }
}

/// <summary>Follows a drag with the left button. A drag never clicks.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>The pointer went down inside, whoever takes the press; a list that is gliding stops here.</summary>
    void OnGrab(PointerEvent e) { }

    /// <summary>Declining leaves the drag to a handler further up, such as the page around a sideways row.</summary>
    bool WantsDrag(PointerEvent e) => true;

    void OnBeginDrag(PointerEvent e) { }

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e) { }
}

/// <summary>Takes the mouse wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive y is away from the user, towards the top; positive x is to the right.</param>
    /// <returns>False leaves it to a handler further up.</returns>
    bool OnWheel(Vector2 notches);
}

/// <summary>Knows when the mouse is over the node, and chooses its cursor.</summary>
public interface IHoverHandler : IPointerHandler
{
    Cursor Cursor => Cursor.Arrow;

    void OnHover(bool inside) { }
}

/// <summary>Can be the one selected thing, which then gets the keys. A press selects it.</summary>
public interface IFocusable
{
    bool CanFocus => true;

    void OnFocusChanged(bool focused) { }
}

/// <summary>Gets the keys and the typed text while its node, or one below it, has the focus.</summary>
public interface IKeyHandler
{
    /// <returns>True when nobody else shall see the key.</returns>
    bool OnKey(KeyEvent e);

    void OnText(string text) { }
}

/// <summary>Sees every key first while it is enabled; the filter enabled last is asked first.</summary>
public interface IKeyFilter
{
    /// <returns>True when nobody else shall see the key.</returns>
    bool FilterKey(KeyEvent e);
}
