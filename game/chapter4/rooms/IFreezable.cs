namespace Orvo.Pell;

/// <summary>Something that holds still while a tool strikes or the view is elsewhere.</summary>
public interface IFreezable
{
    void Freeze();

    void Unfreeze();
}
