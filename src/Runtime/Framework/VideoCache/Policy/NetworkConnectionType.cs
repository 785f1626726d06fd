/*
 * Tells three connection states apart; an unset value reads as None, which is 0.
 */
namespace VorlanEngine;

public enum NetworkConnectionType
{
    None = 0,
    WiFi = 1,
    Mobile = 2,
}
