/*
 * Gives drag listeners a point in world space along with the pointer event.
 */
namespace VorlanEngine;

public delegate void OnDragEvent(Vector3 worldPoint, PointerEvent eventData);
