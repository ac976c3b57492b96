namespace Orbin.Engine;

/// <summary>Receives the frame's pointer events; the interface toolkit's event system implements it.</summary>
public interface IPointerDispatcher
{
    void Dispatch(World engine);
}
