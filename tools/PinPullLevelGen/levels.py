import json, os
out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "PinPullLevels")
def frame():
    return [
        {"id":"floor","type":"pp.wall","position":[0,-4.25],"size":[6.8,0.5],"ground":True},
        {"id":"wallL","type":"pp.wall","position":[-3.2,0],"size":[0.35,9]},
        {"id":"wallR","type":"pp.wall","position":[3.2,0],"size":[0.35,9]},
    ]
def tank(prefix, x, y, w=2.0, h=2.4):
    return [
        {"id":prefix+"L","type":"pp.wall","position":[x-w/2-0.12,y],"size":[0.25,h]},
        {"id":prefix+"R","type":"pp.wall","position":[x+w/2+0.12,y],"size":[0.25,h]},
    ]
def pin(id, x, y, w=2.1, move=None, counted=True):
    return {"id":id,"type":"pp.pin","position":[x,y],"size":[w,0.2],"move":move or [w+1.0,0],"counted":counted}
def save(n, objects, solution, wrong, nothing="none"):
    d = {"kind":"level","camera":{"size":6},"objects":objects,"solution":solution,"nothing":nothing,"wrong":wrong}
    with open(os.path.join(out, f"Level {n}.json"), "w") as f: json.dump(d, f, indent=1)
def tap(at, target): return {"at":at,"tap":target}
def W(name, steps, outcome): return {"name":name,"steps":steps,"outcome":outcome}

# 2: coins or lava; the lava chute pours onto the hero
o = frame() + tank("coinTank", -1.6, 0.8, 1.6) + tank("lavaTank", 1.6, 1.2, 1.6)
o += [pin("coinPin", -1.6, -0.5, 1.7, [-2.6, 0]), {"id":"coins","type":"pp.coin","position":[-1.6,0.5],"size":[1.4,1.4]},
      pin("lavaPin", 1.6, -0.1, 1.7, [2.6, 0], counted=False), {"id":"lava","type":"pp.lava","position":[1.6,0.9],"size":[1.5,1.5]},
      {"id":"chute","type":"pp.wall","position":[0.3,-1.9],"size":[3.4,0.2],"rotation":28},
      {"id":"hero","type":"pp.hero","position":[-1.6,-4.0]}]
save(2, o, [tap(1.5,"coinPin")], [W("lava first", [tap(1.5,"lavaPin")], "lose")])

# 3: an enemy in its chamber must die before the hero may walk to the coins
o = frame()
o += [{"id":"ceiling","type":"pp.wall","position":[1.75,-1.6],"size":[2.9,0.25]},
      {"id":"chamberL","type":"pp.wall","position":[0.3,-0.3],"size":[0.25,2.4]},
      {"id":"doctor","type":"pp.doctor","position":[1.7,-1.48],"facingLeft":True}]
o += tank("lavaTank", 1.7, 2.0, 1.6)
o += [pin("lavaPin", 1.7, 0.75, 1.7, [2.6, 0]), {"id":"lava","type":"pp.lava","position":[1.7,1.6],"size":[1.5,1.4]},
      {"id":"trapTankL","type":"pp.wall","position":[-2.5,-0.2],"size":[0.25,2.4]},{"id":"trapTankR","type":"pp.wall","position":[-0.7,-0.2],"size":[0.25,2.4]},
      pin("trapPin", -1.6, -1.35, 1.6, [-2.6, 0], counted=False),
      {"id":"trapLava","type":"pp.lava","position":[-1.6,-0.2],"size":[1.4,1.2]},
      {"id":"walk","type":"pp.walk","position":[-2.3,-3.4]},
      {"id":"coinBoxR","type":"pp.wall","position":[3.0,-3.7],"size":[0.2,0.6]},
      {"id":"coins","type":"pp.coin","position":[2.4,-3.65],"size":[1.0,0.6]},
      {"id":"hero","type":"pp.hero","position":[-2.3,-4.0]}]
save(3, o, [tap(1.5,"lavaPin")], [W("wrong pin", [tap(1.5,"trapPin")], "lose")])

def chamber(wall_top=1.0):
    return [{"id":"ceiling","type":"pp.wall","position":[1.75,-1.6],"size":[2.9,0.25]},
            {"id":"chamberL","type":"pp.wall","position":[0.3,(wall_top-1.6)/2],"size":[0.25,wall_top+1.6]}]
def decoy(kind="pp.lava"):
    return [{"id":"trapTankL","type":"pp.wall","position":[-2.5,-0.2],"size":[0.25,2.4]},{"id":"trapTankR","type":"pp.wall","position":[-0.7,-0.2],"size":[0.25,2.4]},
            pin("trapPin", -1.6, -1.35, 1.6, [-2.6, 0], counted=False),
            {"id":"trapLava","type":kind,"position":[-1.6,-0.2],"size":[1.4,1.2]}]
def walker(x=-2.3, left=False, trigger="AllStickBarrieMove"):
    return [{"id":"walk","type":"pp.walk","position":[x,-3.4],"trigger":trigger},{"id":"hero","type":"pp.hero","position":[x,-4.0],"facingLeft":left}]
coinsR = [{"id":"coinBoxR","type":"pp.wall","position":[3.0,-3.7],"size":[0.2,0.6]},{"id":"coins","type":"pp.coin","position":[2.4,-3.65],"size":[1.0,0.6]}]
chestR = [{"id":"chest","type":"pp.chest","position":[2.5,-3.7]}]
fuzzoR = [{"id":"fuzzo","type":"pp.fuzzo","position":[2.4,-4.0],"facingLeft":True}]
doctor = [{"id":"doctor","type":"pp.doctor","position":[1.7,-1.48],"facingLeft":True}]
decoyWrong = W("wrong pin", [tap(1.5,"trapPin")], "lose")

# 4: water over lava makes stone; then the stone may fall on the hero harmlessly
o = frame() + tank("lavaTank", -2.1, -0.6, 1.6, 2.0) + tank("waterTank", -2.1, 2.0, 1.6, 2.0)
o = [x for x in o if x["id"] not in ("lavaTankL","waterTankL")]
o += [{"id":"lavaTankL","type":"pp.wall","position":[-2.9,0.7],"size":[0.2,4.6]},
      pin("lavaPin", -2.1, -1.7, 1.7, [2.6, 0]), {"id":"lava","type":"pp.lava","position":[-2.1,-1.05],"size":[1.5,1.1]},
      pin("waterPin", -2.1, 0.9, 1.7, [2.6, 0]), {"id":"water","type":"pp.water","position":[-2.1,1.6],"size":[1.5,1.2]}]
o += walker(-2.1) + fuzzoR
save(4, o, [tap(1.5,"waterPin"), tap(4.5,"lavaPin")], [W("lava first", [tap(1.5,"lavaPin")], "lose")])

# 5: gas rises into the enemy's room; the hero walks to the chest
o = frame() + chamber() + doctor + decoy() + walker(-2.3) + chestR
o += [{"id":"gasTankL","type":"pp.wall","position":[0.3,-2.95],"size":[0.25,2.4]}]
o = [x for x in o if x["id"] != "ceiling"]
o += [{"id":"ceilingA","type":"pp.wall","position":[0.75,-1.6],"size":[0.9,0.25]},{"id":"ceilingB","type":"pp.wall","position":[2.75,-1.6],"size":[0.9,0.25]},
      pin("gasPin", 1.75, -1.6, 1.2, [1.6, 0]), {"id":"gas","type":"pp.gas","position":[1.75,-3.0],"size":[2.6,1.6]}]
o = [x for x in o if x["id"] not in ("chest",)] + [{"id":"chest","type":"pp.chest","position":[-0.2,-3.7]}]
save(5, o, [tap(1.5,"gasPin")], [decoyWrong])

# 6: frost freezes the enemy; a stone waits above the hero
o = frame() + chamber() + doctor + tank("frostTank", 1.7, 2.0, 1.6) + walker(-2.3) + chestR
o += [pin("frostPin", 1.7, 0.75, 1.7, [2.6, 0]), {"id":"frost","type":"pp.frost","position":[1.7,1.5],"size":[1.4,1.2]}]
o += [{"id":"shelfL","type":"pp.wall","position":[-2.6,-1.2],"size":[0.25,1.0]},{"id":"shelfR","type":"pp.wall","position":[-1.0,-1.2],"size":[0.25,1.0]},
      pin("stonePin", -1.8, -1.7, 1.5, [-2.5, 0], counted=False), {"id":"stone","type":"pp.stone","position":[-1.8,-1.2],"radius":0.4}]
o = [x for x in o if x["id"] not in ("walk","hero")] + walker(-1.8)
save(6, o, [tap(1.5,"frostPin")], [W("stone on the hero", [tap(1.5,"stonePin")], "lose")])

# 7: dynamite dropped on the enemy
o = frame() + chamber() + doctor + tank("dynTank", 1.7, 1.4, 0.8, 1.6) + decoy() + walker(-2.3) + coinsR
o += [pin("dynPin", 1.7, 0.55, 1.0, [1.8, 0]), {"id":"dynamite","type":"pp.dynamite","position":[1.7,0.95],"radius":1.1}]
save(7, o, [tap(1.5,"dynPin")], [decoyWrong])

# 8: spikes and a bear trap under two enemies standing on pins
o = frame() + decoy() + walker(-2.3) + coinsR
o += [{"id":"ceiling","type":"pp.wall","position":[1.75,-1.6],"size":[2.9,0.25]},
      {"id":"chamberL","type":"pp.wall","position":[0.3,0.2],"size":[0.25,3.6]},
      {"id":"split","type":"pp.wall","position":[1.75,-0.9],"size":[0.2,1.2]},
      {"id":"spikes","type":"pp.spikes","position":[1.0,-1.35],"size":[1.1,0.25]},
      {"id":"beartrap","type":"pp.beartrap","position":[2.5,-1.45]},
      pin("floorA", 1.0, -0.2, 1.2, [-1.8, 0]), pin("floorB", 2.5, -0.2, 1.2, [1.8, 0]),
      {"id":"doctorA","type":"pp.doctor","position":[1.0,-0.08]},{"id":"doctorB","type":"pp.doctor","position":[2.5,-0.08],"facingLeft":True}]
save(8, o, [tap(1.5,"floorA"), tap(2.5,"floorB")], [decoyWrong, W("one enemy only", [tap(1.5,"floorA")], "none")])

# 9: tap the track pin out of the arrow trap's sight
o = frame() + chamber() + decoy() + walker(-2.3) + chestR
o += [{"id":"doctor","type":"pp.doctor","position":[2.4,-1.48],"facingLeft":True},
      {"id":"trap","type":"pp.arrowtrap","position":[0.55,-1.0],"rotation":-90,"findDistance":4},
      {"id":"track","type":"pp.trackpin","position":[1.3,-0.95],"size":[0.2,1.1],"points":[[0,0],[0,1.6]],"speed":4},
      {"id":"saw","type":"pp.saw","position":[2.7,1.2],"radius":0.4}]
save(9, o, [tap(1.5,"track")], [decoyWrong])

# A TNT on a pin above a TNT beside three crates, with an enemy on them over a saw: one pull sets off the chain.
def tnt_chamber():
    return [{"id":"ceiling","type":"pp.wall","position":[1.75,-1.6],"size":[2.9,0.25]},
            {"id":"chamberL","type":"pp.wall","position":[0.3,0.6],"size":[0.25,4.4]},
            {"id":"saw","type":"pp.saw","position":[1.75,-1.2],"radius":0.45},
            {"id":"ledgeL","type":"pp.wall","position":[0.7,-0.8],"size":[0.6,1.4]},{"id":"ledgeR","type":"pp.wall","position":[2.85,-0.8],"size":[0.5,1.4]},
            {"id":"crateA","type":"pp.crate","position":[1.3,-0.1],"size":[0.5,0.5],"static":True},
            {"id":"crateB","type":"pp.crate","position":[1.8,-0.1],"size":[0.5,0.5],"static":True},
            {"id":"crateC","type":"pp.crate","position":[2.3,-0.1],"size":[0.5,0.5],"static":True},
            {"id":"doctor","type":"pp.doctor","position":[1.8,0.16],"facingLeft":True},
            {"id":"tntB","type":"pp.tnt","position":[2.8,0.125],"size":[0.45,0.45]},
            {"id":"iron","type":"pp.iron","position":[0.7,0.1],"size":[0.4,0.4]},
            pin("tntPin", 2.85, 1.3, 0.6, [1.0, 0]), {"id":"tntA","type":"pp.tnt","position":[2.8,1.625],"size":[0.45,0.45]},
            {"id":"tntTankL","type":"pp.wall","position":[2.4,1.9],"size":[0.15,1.2]}]

# 10: a TNT dropped on a TNT: both go off once, the crates break, the enemy falls on the saw
o = frame() + decoy() + walker(-2.3) + coinsR
o += tnt_chamber()
save(10, o, [tap(1.5,"tntPin")], [decoyWrong])

# 11: a flood: a large tank of water turns a lava lake to stone before the lake may drop (the benchmark level)
o = frame()
o += [{"id":"tankL","type":"pp.wall","position":[-1.6,0.6],"size":[0.2,5.4]},{"id":"tankR","type":"pp.wall","position":[1.6,0.6],"size":[0.2,5.4]},
      pin("lavaPin", 0, -1.9, 3.1, [3.6, 0]), {"id":"lava","type":"pp.lava","position":[0,-1.15],"size":[2.9,1.3],"radius":0.06},
      pin("waterPin", 0, -0.3, 3.1, [-3.6, 0]), {"id":"water","type":"pp.water","position":[0,1.0],"size":[2.9,2.4],"radius":0.06},
      {"id":"movingbar","type":"pp.movingbar","position":[0,4.3],"size":[1.2,0.2],"from":[-1.0,0],"to":[1.0,0],"speed":1.2}]
o += walker(-0.2) + [{"id":"fuzzo","type":"pp.fuzzo","position":[2.5,-4.0],"facingLeft":True}]
save(11, o, [tap(1.5,"waterPin"), tap(5.0,"lavaPin")], [W("lava first", [tap(1.5,"lavaPin")], "lose")])

# 12: a hanging stone cut by a held press falls on a lever, whose platform drops the enemy on the spikes
o = frame() + decoy() + walker(-2.3) + chestR
o += [{"id":"ceiling","type":"pp.wall","position":[1.75,-1.6],"size":[2.9,0.25]},
      {"id":"chamberL","type":"pp.wall","position":[0.3,0.6],"size":[0.25,4.4]},
      {"id":"spikes","type":"pp.spikes","position":[1.75,-1.35],"size":[2.6,0.25]},
      {"id":"platform","type":"pp.platform","position":[1.5,-0.2],"size":[1.8,0.2],"points":[[0,0],[2.2,0]],"speed":3},
      {"id":"doctor","type":"pp.doctor","position":[1.5,-0.08],"facingLeft":True},
      {"id":"lever","type":"pp.lever","position":[2.6,0.9],"platform":"platform","zone":[0.7,0.9]},
      {"id":"leverShelf","type":"pp.wall","position":[2.6,0.75],"size":[0.7,0.2]},
      {"id":"rock","type":"pp.stone","position":[2.6,2.4],"radius":0.3},
      {"id":"rope","type":"pp.rope","position":[2.6,4.6],"links":6,"weight":"rock"}]
save(12, o, [{"at":1.5,"hold":[2.6,3.85],"seconds":0.3}], [decoyWrong])

# 13: water over lava on the left, frost on the enemy's roof on the right; the hero walks to the chest
o = frame() + tank("lavaTank", -2.1, -0.6, 1.6, 2.0) + tank("waterTank", -2.1, 2.0, 1.6, 2.0)
o = [x for x in o if x["id"] not in ("lavaTankL","waterTankL")]
o += [{"id":"lavaTankL","type":"pp.wall","position":[-2.9,0.7],"size":[0.2,4.6]},
      pin("lavaPin", -2.1, -1.7, 1.7, [-2.8, 0]), {"id":"lava","type":"pp.lava","position":[-2.1,-1.05],"size":[1.5,1.1]},
      pin("waterPin", -2.1, 0.9, 1.7, [-2.8, 0]), {"id":"water","type":"pp.water","position":[-2.1,1.6],"size":[1.5,1.2]}]
o += chamber() + doctor + tank("frostTank", 1.7, 2.0, 1.6) + walker(-2.1) + chestR
o += [pin("frostPin", 1.7, 0.75, 1.7, [2.6, 0]), {"id":"frost","type":"pp.frost","position":[1.7,1.5],"size":[1.4,1.2]}]
save(13, o, [tap(1.5,"frostPin"), tap(3.0,"waterPin"), tap(6.0,"lavaPin")],
     [W("lava first", [tap(1.5,"lavaPin")], "lose"), W("enemy left awake", [tap(1.5,"waterPin"), tap(4.5,"lavaPin")], "none")])

# 14: gas rises into the enemy's room; a stone waits above the hero, who walks to free Fuzzo
shelf = [{"id":"shelfL","type":"pp.wall","position":[-2.6,-1.2],"size":[0.25,1.0]},{"id":"shelfR","type":"pp.wall","position":[-1.0,-1.2],"size":[0.25,1.0]},
         pin("stonePin", -1.8, -1.7, 1.5, [-2.5, 0], counted=False), {"id":"stone","type":"pp.stone","position":[-1.8,-1.2],"radius":0.4}]
stoneWrong = W("stone on the hero", [tap(1.5,"stonePin")], "lose")
o = frame() + chamber() + doctor + shelf + walker(-1.8)
o = [x for x in o if x["id"] != "ceiling"]
o += [{"id":"gasTankL","type":"pp.wall","position":[0.3,-2.95],"size":[0.25,2.4]},
      {"id":"ceilingA","type":"pp.wall","position":[0.75,-1.6],"size":[0.9,0.25]},{"id":"ceilingB","type":"pp.wall","position":[2.75,-1.6],"size":[0.9,0.25]},
      pin("gasPin", 1.75, -1.6, 1.2, [1.6, 0]), {"id":"gas","type":"pp.gas","position":[1.75,-3.0],"size":[2.6,1.6]},
      {"id":"fuzzo","type":"pp.fuzzo","position":[-0.35,-4.0],"facingLeft":True}]
save(14, o, [tap(1.5,"gasPin")], [stoneWrong])

# 15: two enemies dropped on spikes and a trap, then water over lava on the hero's side
o = frame() + tank("lavaTank", -2.1, -0.6, 1.6, 2.0) + tank("waterTank", -2.1, 2.0, 1.6, 2.0) + coinsR
o = [x for x in o if x["id"] not in ("lavaTankL","waterTankL")]
o += [{"id":"lavaTankL","type":"pp.wall","position":[-2.9,0.7],"size":[0.2,4.6]},
      pin("lavaPin", -2.1, -1.7, 1.7, [-2.8, 0]), {"id":"lava","type":"pp.lava","position":[-2.1,-1.05],"size":[1.5,1.1]},
      pin("waterPin", -2.1, 0.9, 1.7, [-2.8, 0]), {"id":"water","type":"pp.water","position":[-2.1,1.6],"size":[1.5,1.2]}]
o += [{"id":"ceiling","type":"pp.wall","position":[1.75,-1.6],"size":[2.9,0.25]},
      {"id":"chamberL","type":"pp.wall","position":[0.3,0.2],"size":[0.25,3.6]},
      {"id":"split","type":"pp.wall","position":[1.75,-0.9],"size":[0.2,1.2]},
      {"id":"spikes","type":"pp.spikes","position":[1.0,-1.35],"size":[1.1,0.25]},
      {"id":"beartrap","type":"pp.beartrap","position":[2.2,-1.45]},
      pin("floorA", 1.0, -0.2, 1.2, [-1.3, 0]), pin("floorB", 2.5, -0.2, 1.2, [1.8, 0]),
      # Each enemy stands near the split, so it falls and lies down inside its own half of the room.
      {"id":"doctorA","type":"pp.doctor","position":[1.4,-0.08]},{"id":"doctorB","type":"pp.doctor","position":[2.15,-0.08],"facingLeft":True}]
o += walker(-2.1)
save(15, o, [tap(1.5,"floorA"), tap(2.5,"floorB"), tap(4.0,"waterPin"), tap(7.0,"lavaPin")],
     [W("lava first", [tap(1.5,"floorA"), tap(2.5,"floorB"), tap(4.0,"lavaPin")], "lose"), W("one enemy only", [tap(1.5,"floorA"), tap(2.5,"waterPin"), tap(5.5,"lavaPin")], "none")])

# 16: a TNT dropped on a TNT breaks the crates and drops the enemy on the saw; a stone waits above the hero, who frees Fuzzo
o = frame() + shelf + walker(-1.8) + fuzzoR
o += tnt_chamber()
save(16, o, [tap(1.5,"tntPin")], [stoneWrong])

# The level list of the progress strip: a level where the hero frees the companion is a rescue level.
entries = []
n = 1
while os.path.exists(os.path.join(out, f"Level {n}.json")):
    with open(os.path.join(out, f"Level {n}.json")) as f: objects = json.load(f)["objects"]
    rescue = any(o["type"] == "pp.fuzzo" for o in objects)
    entries.append({"LevelName": f"Level {n}", "levelType": "Rescue" if rescue else "Normal"})
    n += 1
with open(os.path.join(out, "LevelPinPullData.json"), "w") as f: json.dump({"listLevelPinPull": entries}, f, indent=1)
