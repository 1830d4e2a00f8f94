namespace OrchardRush.Engine;

/// <summary>Marks a static, parameterless method that puts a class's statics back to their launch values.</summary>
/// <remarks>Every boot of the runtime calls all of them, so one run never sees another's state.</remarks>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLaunchAttribute : Attribute;
