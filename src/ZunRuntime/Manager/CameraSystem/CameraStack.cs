/*
 * Holds the drawing order in a linked list, with a dictionary from each camera to its node so that
 * removing it or inserting beside it needs no search. Both must change together: a camera in the
 * list has exactly one entry, which points at its current node. Render roles are left to the
 * caller, which reads the order through FirstNode.
 */
using TzDebugger;
using Velmora.Engine.Rendering;

namespace ZunRuntime.Manager.CameraSystem;

/// <summary>Cameras in drawing order, bottom first. Adding one that is already here moves it.</summary>
public sealed class CameraStack
{
    private readonly LinkedList<Camera> _cameraList = new();
    private readonly Dictionary<Camera, LinkedListNode<Camera>> _cameraNodeDict = [];

    public Camera? First => FirstNode?.Value;

    public LinkedListNode<Camera>? FirstNode => _cameraList.First;

    public void AddCameraToBottomOfStack(Camera camera)
    {
        // Without this, a camera already present would stay in the list twice, with the dictionary
        // knowing only the newer node.
        RemoveCameraFromStack(camera);
        _cameraNodeDict[camera] = _cameraList.AddFirst(camera);
    }

    public void AddCameraToTopOfStack(Camera camera)
    {
        RemoveCameraFromStack(camera);
        _cameraNodeDict[camera] = _cameraList.AddLast(camera);
    }

    /// <returns>False, with <paramref name="inserted"/> out of the stack, if the reference is not in it.</returns>
    public bool InsertCameraAboveCamera(Camera inserted, Camera reference) =>
        Insert(inserted, reference, _cameraList.AddAfter);

    /// <inheritdoc cref="InsertCameraAboveCamera"/>
    public bool InsertCameraBelowCamera(Camera inserted, Camera reference) =>
        Insert(inserted, reference, _cameraList.AddBefore);

    public bool RemoveCameraFromStack(Camera camera)
    {
        if (!_cameraNodeDict.Remove(camera, out var node))
            return false;
        _cameraList.Remove(node);
        return true;
    }

    public void LogCameraStack()
    {
        D.Log("LogCameraStack");
        foreach (var camera in _cameraList)
            D.Log($"Camera {camera.Name} {camera.Object.Tag} {camera.RenderType}");
    }

    /// <summary>
    /// Shared by both inserts, which differ only in the list method passed as addBeside.
    /// </summary>
    private bool Insert(
        Camera inserted,
        Camera reference,
        Func<LinkedListNode<Camera>, Camera, LinkedListNode<Camera>> addBeside
    )
    {
        // Removal precedes the lookup so that the node found is still in the list. A camera
        // inserted beside itself therefore finds no reference: the result is false and it ends up
        // out of the stack.
        RemoveCameraFromStack(inserted);
        if (!_cameraNodeDict.TryGetValue(reference, out var node))
            return false;
        _cameraNodeDict[inserted] = addBeside(node, inserted);
        return true;
    }
}
