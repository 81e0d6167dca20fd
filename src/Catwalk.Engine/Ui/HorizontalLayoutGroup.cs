namespace Catwalk.Engine.Ui;

/// <summary>Children side by side, left to right.</summary>
public class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup() : base(horizontal: true) { }
}
