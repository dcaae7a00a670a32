namespace Yunlan.Desktop.Tests; public class Placeholder { [Fact] public void Builds() { } }
