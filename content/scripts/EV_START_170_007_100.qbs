# The deep landing begins: the title and Control's word on the ledge, then the player takes over.
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "That landing runs back under the stair further than it looks. The crust hides on the ledge and drops on you."
wait 3.5s
wait_caption_voice
caption 999 "And there's something bigger back there. Three heads on the heat scan."
wait 3s
wait_caption_voice
