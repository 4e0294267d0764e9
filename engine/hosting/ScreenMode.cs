/*
 * Goes with a size into IDisplay.SetResolution; IDisplay.Mode reports it.
 */
namespace Orvo.Engine;

public enum ScreenMode
{
    Windowed,
    Borderless,
}
