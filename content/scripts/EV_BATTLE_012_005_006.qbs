# The glass edge: the walls close and the giant reaches down into the forest. A foot stamps the ground, then each
# foot stomps where the rings mark it; while its brood comes at the Warden, its left foot hunts him, and comes round
# again until the last of the brood falls. Then its eye comes down to look at what did it, its tentacle slams the
# ground, and it lifts everything out of the forest and walks on, away from the camp. The mission ends.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator EMERGENCY 0 0
play_bgm BGM_0 BOSS_1 1 on on 1s
set_chara_active 80 on
chara_act_no_req 80 EVENT2
wait 2.5s
caption 999 "There. Watch the rings on the ground: that is where it lands. Step out, then hit what it brought."
set_chara_control on
chara_act_no_req 80 ATTACK3
wait 3.5s
chara_act_no_req 80 ATTACK4
wait 2s
set_chara_active 81 on
set_chara_active 82 on
set_chara_active 83 on
wait 1s
chara_act_no_req 80 ATTACK2
wait 2s
set_chara_active 84 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
chara_act_no_req 80 ATTACK6
wait 3s
caption 999 "It's looking at you. Don't move."
chara_act_no_req 80 ATTACK5
wait 3s
wait_caption_voice
chara_act_no_req 80 KAMAE
wait 2s
set_chara_active 80 off
stop_bgm BGM_0 1s
caption 999 "It's turning. Away from the camp. Its brood fed it the way here, and you broke that. Come home, Warden."
wait 3.5s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
