/*
 * Lists the kinds of server, with None as the unset value.
 */
namespace VorlanEngine;

public enum ServerTypeEnum
{
    None,
    Intranet,
    Extranet,
    Formal,
}
