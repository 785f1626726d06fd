/*
 * Receives the whole-number value that a hold has reached, as raised by PointerLongPress.
 */
namespace VorlanEngine;

public delegate void OnLongPressEvent(int value);
