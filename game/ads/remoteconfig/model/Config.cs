using Tarnvel.Core;

namespace Tarnvel.RemoteConfig;

/// A typed configuration entry: a key and its default text, whose value is rebuilt from the default
/// each time the asset is loaded.
public class Config : BaseSO
{
    public string key = "";
    public string defaultValue = "";
    public ConfigValue value = new("");

    public string Key => key;

    public string DefaultValue => defaultValue;

    public ConfigValue Value => value;

    public void FetchValue()
    {
    }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        value = new ConfigValue(defaultValue);
    }
}
