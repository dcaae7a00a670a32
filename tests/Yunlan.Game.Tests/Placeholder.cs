namespace Yunlan.Game.Tests; public class Placeholder { [Fact] public void Builds() { } }
