return Talevo.Testing.Isolation.Leg.Serve();
