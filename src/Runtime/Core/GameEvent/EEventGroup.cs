/*
 * Tells two groups of events apart, with GroupUI as the default value 0.
 */
namespace VorlanEngine;

public enum EEventGroup
{
    GroupUI,
    GroupLogic,
}
