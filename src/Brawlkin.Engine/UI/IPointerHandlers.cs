namespace Brawlkin.Engine;

// The pointer events of the UI. The event system sends each to the first enabled component that takes
// it on the touched object or above it in the hierarchy.

/// <summary>A finger went down on the object.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>The finger that went down on the object was lifted (anywhere), or a drag elsewhere took it over.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>A finger went down and came up on the same object without a drag taking it over.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>A finger that went down on the object moved past the drag threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>A dragging finger moved; also what makes an object a drag target.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>A dragging finger was lifted.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>The mouse wheel turned over the object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
