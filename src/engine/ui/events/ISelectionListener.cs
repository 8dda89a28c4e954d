namespace Umbrawake.Engine;

/// <summary>A component beside a control that wants to know when the control is selected or submitted.</summary>
public interface ISelectionListener
{
    void OnSelect();

    void OnSubmit();
}
