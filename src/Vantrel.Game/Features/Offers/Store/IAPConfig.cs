namespace Vantrel;

/// <summary>The store products. There is no store here: the list is data only and the set-up steps do nothing.</summary>
public class IAPConfig
{
    public List<IAPDefinition> inAppConfig = [];

    public void Setup()
    {
    }

    public void SetupSettings()
    {
    }
}
