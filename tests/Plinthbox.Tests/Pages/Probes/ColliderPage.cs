namespace Plinthbox.Tests.Pages;

/// <summary>A pop-up with the backdrop it is given; shown by name, so one class serves every backdrop.</summary>
public sealed class ColliderPage(UICollider collider) : ProbePage(UIType.PopUp, UIMode.DoNothing, collider);
