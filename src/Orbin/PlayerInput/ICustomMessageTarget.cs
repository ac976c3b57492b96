using Orbin.Engine;

namespace Orbin.PlayerInput;

/// <summary>A component that takes the touch pad's messages when its object's collider lies under the finger.</summary>
public interface ICustomMessageTarget
{
    void PointerDown(TouchPadEventArgs tpea);

    void DragBegin(TouchPadEventArgs tpea);

    void DragEnter(TouchPadEventArgs tpea);

    void DragExit(TouchPadEventArgs tpea);

    void DragDrop(TouchPadEventArgs tpea);

    void PointerUp(TouchPadEventArgs tpea);

    void Drag(TouchPadEventArgs tpea);

    GameObject? GetDataIcon();

    GameObject GetSceneObject();
}
