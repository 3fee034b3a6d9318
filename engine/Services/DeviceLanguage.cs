namespace Purrnook.Engine.Services;

/// The language the device is set to, as a name; <see cref="Unknown"/> when the locale names none we know.
public enum DeviceLanguage
{
    Unknown,
    English,
    Korean,
    Vietnamese,
    Russian,
    Chinese,
    Portuguese,
    French,
    German,
    Spanish,
    Italian,
    Japanese,
    Thai,
    Indonesian,
    Turkish,
    Polish,
    Dutch,
    Arabic,
    Hindi,
}
