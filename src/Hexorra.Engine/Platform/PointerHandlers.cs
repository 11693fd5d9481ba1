namespace Hexorra.Platform;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>The pointer came to rest over the element (a mouse; a finger never hovers).</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
/// <summary>The wheel turned over the element; <c>e.scroll</c> holds the notches, positive away from the player.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
/// <summary>The secondary (right) button went down over the element.</summary>
public interface ISecondaryClickHandler { void OnSecondaryClick(PointerEventData e); }
