namespace Hexorra.Platform;

/// <summary>Something a press would act on now; the pointer turns into a hand over it.</summary>
public interface IPressable
{
    bool CanPress { get; }
}
