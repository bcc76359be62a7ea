using Hoofbeat.Engine;

/// <summary>One shared text, such as a preference key used by several components.</summary>
[CreateMenu("VOVIZUZ/Variables/String")]
public class StringSO : DataAsset
{
    public string value = "";
}
