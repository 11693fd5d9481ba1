using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Small actions for animation events and buttons of a scene.</summary>
public sealed class ObjectOff : Component
{
    public void ObjectDiable() => gameObject.SetActive(false);
    public void DestroyObject() => Node.Destroy(gameObject);
    public void GameStartSound() => Sound.Effect(Sound.Others.Start, 1.0f);
}
