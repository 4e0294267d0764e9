namespace Orvo.Engine;

/// <summary>
/// A component that slides the picture of its object's sprite through the material's offset. The sprite is drawn in
/// tiles, and its scene's first frame rehearses it that way even while the component waits on an inactive object.
/// </summary>
public interface ISlidesPicture;
