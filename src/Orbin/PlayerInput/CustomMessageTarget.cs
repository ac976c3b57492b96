/*
 * Turns touch pad messages into plain delegates: the pad calls the message methods, and a message
 * whose delegate is unset is dropped.
 */
using Orbin.Engine;

namespace Orbin.PlayerInput;

/// <summary>Hands each touch pad message to the handler set for it.</summary>
public class CustomMessageTarget : Component, ICustomMessageTarget
{
    /// <summary>
    /// The pad refills one args object for every event, so a handler must copy values it wants to
    /// keep.
    /// </summary>
    public Action<TouchPadEventArgs>? PointerDownDel;
    public Action<TouchPadEventArgs>? DragBeginDel;
    public Action<TouchPadEventArgs>? DragEnterDel;
    public Action<TouchPadEventArgs>? DragExitDel;
    public Action<TouchPadEventArgs>? DragDropDel;
    public Action<TouchPadEventArgs>? PointerUpDel;
    public Action<TouchPadEventArgs>? DragDel;
    public GameObject? dataIcon;

    public void PointerDown(TouchPadEventArgs tpea) => PointerDownDel?.Invoke(tpea);

    public void DragBegin(TouchPadEventArgs tpea) => DragBeginDel?.Invoke(tpea);

    public void DragEnter(TouchPadEventArgs tpea) => DragEnterDel?.Invoke(tpea);

    /// <summary>
    /// The args already describe the new position, so hits no longer holds the collider just left.
    /// </summary>
    public void DragExit(TouchPadEventArgs tpea) => DragExitDel?.Invoke(tpea);

    /// <summary>
    /// On release this comes after PointerUp.
    /// </summary>
    public void DragDrop(TouchPadEventArgs tpea) => DragDropDel?.Invoke(tpea);

    public void PointerUp(TouchPadEventArgs tpea) => PointerUpDel?.Invoke(tpea);

    public void Drag(TouchPadEventArgs tpea) => DragDel?.Invoke(tpea);

    public GameObject? GetDataIcon() => dataIcon;

    public GameObject GetSceneObject() => GameObject;
}
