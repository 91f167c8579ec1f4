namespace Featherweight.Platform;

/// <summary>A manager with a per-frame step, given the frame's elapsed seconds.</summary>
public interface IUpdate
{
    void Update(float dt);
}
