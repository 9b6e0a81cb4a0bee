namespace Prickle.Engine.UI;

/// <summary>The pointer that went down on this element went up, wherever it is now.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>The pointer went down and up on this same element.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>The pointer that went down on this element is held, every frame until it goes up.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>The mouse came over this element (or left it), with no button needed.</summary>
public interface IPointerHover
{
    void OnPointerEnter();

    void OnPointerExit();
}
